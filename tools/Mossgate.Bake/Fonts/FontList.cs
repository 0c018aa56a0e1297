/*
 * Reads the list of fonts to bake and checks it before any baking starts. Load turns the JSON into
 * FontEntry objects, then walks them once and throws a BakeException at the first bad name,
 * repeated name or size out of range. Whether the font files exist is left to FontStage.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Mossgate.Bake.Pipeline;

namespace Mossgate.Bake.Fonts;

/// <summary><c>content/fonts/fonts.json</c>: which font files to bake, under which names, at which size.</summary>
public sealed class FontList
{
    public const string FileName = "fonts.json";

    [JsonPropertyName("fonts")]
    public List<FontEntry> Fonts { get; set; } = [];

    public static FontList Load(string path, string display)
    {
        FontList? list;
        try
        {
            list = JsonSerializer.Deserialize<FontList>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new BakeException(display, $"line {(e.LineNumber ?? 0) + 1}", e.Message);
        }
        // Only the JSON literal null gets here; a list without entries passes.
        if (list == null)
            throw new BakeException(display, "fonts", "the list is empty");
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var font in list.Fonts)
        {
            // The name becomes part of output file names, so separators and dots are refused.
            if (string.IsNullOrWhiteSpace(font.Name) || font.Name.IndexOfAny(['/', '\\', '.']) >= 0)
                throw new BakeException(display, $"font \"{font.Name}\"", "a font needs a plain name");
            if (!names.Add(font.Name))
                throw new BakeException(display, $"font \"{font.Name}\"", "this name is used twice");
            // Both limits are allowed. A missing emPixels stays 0 and is refused here.
            if (font.EmPixels is < FontEntry.MinEm or > FontEntry.MaxEm)
                throw new BakeException(display, $"font \"{font.Name}\"", $"emPixels must be {FontEntry.MinEm} to {FontEntry.MaxEm}");
        }
        return list;
    }
}

/// <summary>One font to bake: the name the game asks for, the TTF beside the list and its em size in pixels.</summary>
public sealed class FontEntry
{
    public const int MinEm = 8;
    public const int MaxEm = 256;

    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("emPixels")]
    public int EmPixels { get; set; }
}

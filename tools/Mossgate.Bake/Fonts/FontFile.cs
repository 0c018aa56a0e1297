using System.Text.Json;
using System.Text.Json.Serialization;
using Mossgate.Bake.Atlas;

namespace Mossgate.Bake.Fonts;

/// <summary>
/// The shape of <c>fonts/&lt;name&gt;.json</c>. All metrics are pixels at <see cref="EmPixels"/>; the game scales
/// them to the size it draws at. Glyph bitmaps hold white coverage, premultiplied, so any tint works.
/// </summary>
public sealed class FontFile
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("emPixels")]
    public float EmPixels { get; set; }

    /// <summary>Baseline to the top of the tallest letters, positive.</summary>
    [JsonPropertyName("ascent")]
    public float Ascent { get; set; }

    /// <summary>Baseline to the bottom of descenders, positive.</summary>
    [JsonPropertyName("descent")]
    public float Descent { get; set; }

    /// <summary>Distance between two baselines.</summary>
    [JsonPropertyName("lineHeight")]
    public float LineHeight { get; set; }

    [JsonPropertyName("pages")]
    public List<PageEntry> Pages { get; set; } = [];

    [JsonPropertyName("glyphs")]
    public List<GlyphEntry> Glyphs { get; set; } = [];

    /// <summary>Pairs as [first char, second char, pixels added to the first's advance].</summary>
    [JsonPropertyName("kerning")]
    public List<float[]> Kerning { get; set; } = [];

    // Not indented: the kerning table would take one line per number.
    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this));
}

/// <summary>
/// One character: its bitmap in a page, the pen advance, and the bearings from the pen on the baseline
/// to the bitmap's top-left (x to the right, y upwards).
/// </summary>
public sealed class GlyphEntry
{
    [JsonPropertyName("char")]
    public int Char { get; set; }

    [JsonPropertyName("page")]
    public int Page { get; set; }

    [JsonPropertyName("x")]
    public int X { get; set; }

    [JsonPropertyName("y")]
    public int Y { get; set; }

    [JsonPropertyName("w")]
    public int W { get; set; }

    [JsonPropertyName("h")]
    public int H { get; set; }

    [JsonPropertyName("advance")]
    public float Advance { get; set; }

    [JsonPropertyName("bearingX")]
    public float BearingX { get; set; }

    [JsonPropertyName("bearingY")]
    public float BearingY { get; set; }
}

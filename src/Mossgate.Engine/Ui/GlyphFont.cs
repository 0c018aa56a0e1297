using System.Numerics;
using System.Text.Json;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// A baked font: glyph bitmaps in atlas pages plus metrics, measured and laid out at any pixel size.
/// Text is taken in composed form, so "a" followed by a combining tilde is drawn and measured as "ã".
/// </summary>
public sealed class GlyphFont : IUiFont
{
    public const string Folder = "fonts";

    /// <summary>Drawn in place of a character the font lacks.</summary>
    public const char Fallback = '?';

    private readonly Dictionary<char, Glyph> _glyphs;
    private readonly Dictionary<int, float> _kerning;

    private GlyphFont(GlyphFontJson json, string folder)
    {
        Name = json.Name;
        EmPixels = json.EmPixels;
        Ascent = json.Ascent;
        Descent = json.Descent;
        LineHeight = json.LineHeight;
        FolderPath = folder;
        Pages = json.Pages.Select(p => new AtlasPageInfo(p.File, p.Width, p.Height)).ToList();
        _glyphs = json.Glyphs.ToDictionary(g => (char)g.Char, g => new Glyph((char)g.Char, g.Page,
            new AtlasRect(g.X, g.Y, g.W, g.H), g.Advance, g.BearingX, g.BearingY));
        _kerning = json.Kerning.Where(k => k.Length == 3).ToDictionary(k => PairKey((char)k[0], (char)k[1]), k => k[2]);
    }

    public string Name { get; }

    /// <summary>The em size the glyphs were baked at; drawing larger than this starts to blur.</summary>
    public float EmPixels { get; }

    /// <summary>Baseline to the top of the tallest letters, at <see cref="EmPixels"/>.</summary>
    public float Ascent { get; }

    /// <summary>Baseline to the bottom of descenders, at <see cref="EmPixels"/>.</summary>
    public float Descent { get; }

    /// <summary>Baseline to baseline, at <see cref="EmPixels"/>.</summary>
    public float LineHeight { get; }

    /// <summary>The folder holding the font's pages.</summary>
    public string FolderPath { get; }

    public IReadOnlyList<AtlasPageInfo> Pages { get; }

    /// <summary>The draw number of the font's first page, once its pages are registered.</summary>
    public int FirstDrawPage { get; private set; }

    /// <summary>Adds the font's pages to the registry, so its glyphs name pages the host knows.</summary>
    public void RegisterPages(PageRegistry registry)
    {
        for (int i = 0; i < Pages.Count; i++)
        {
            int page = registry.Register(Path.Combine(FolderPath, Pages[i].File));
            if (i == 0)
            {
                FirstDrawPage = page;
            }
        }
    }

    UiGlyph IUiFont.Glyph(char c)
    {
        Glyph g = GlyphFor(c);
        return new UiGlyph(FirstDrawPage + g.Page, g.Source.X, g.Source.Y, g.Source.Width, g.Source.Height, g.Advance, g.BearingX, g.BearingY);
    }

    /// <summary>Reads fonts/&lt;name&gt;.json from a baked folder.</summary>
    /// <exception cref="FileNotFoundException">No font of that name was baked.</exception>
    public static GlyphFont LoadBaked(string bakedDir, string name)
    {
        var path = Path.Combine(bakedDir, Folder, name + ".json");
        if (!File.Exists(path))
            throw new FileNotFoundException($"no baked font \"{name}\" (expected {path}; is it listed in content/fonts/fonts.json?)", path);
        return Load(path);
    }

    /// <exception cref="InvalidDataException">The file cannot be read as a baked font.</exception>
    public static GlyphFont Load(string jsonPath)
    {
        GlyphFontJson? json;
        try
        {
            json = JsonSerializer.Deserialize(File.ReadAllText(jsonPath), BakedJson.Default.GlyphFontJson);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{jsonPath}: {e.Message}", e);
        }
        if (json == null || json.EmPixels <= 0 || json.Glyphs.Count == 0)
            throw new InvalidDataException($"{jsonPath}: not a baked font");
        var font = new GlyphFont(json, Path.GetDirectoryName(Path.GetFullPath(jsonPath))!);
        if (!font._glyphs.ContainsKey(Fallback))
            throw new InvalidDataException($"{jsonPath}: the font has no '{Fallback}' to stand in for missing characters");
        return font;
    }

    public bool Has(char c) => _glyphs.ContainsKey(c);

    /// <summary>The glyph for a character, or the fallback's when the font lacks it.</summary>
    public Glyph GlyphFor(char c) => _glyphs.TryGetValue(c, out var g) ? g : _glyphs[Fallback];

    /// <summary>Pixels added between two characters, at <see cref="EmPixels"/>.</summary>
    public float Kerning(char first, char second) => _kerning.GetValueOrDefault(PairKey(first, second));

    public float LineHeightAt(float pixelSize) => LineHeight * pixelSize / EmPixels;

    public float AscentAt(float pixelSize) => Ascent * pixelSize / EmPixels;

    /// <summary>Width of one line of text drawn at <paramref name="pixelSize"/> (the em size), kerning included.</summary>
    public float Measure(string line, float pixelSize)
    {
        line = Compose(line);
        var width = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            width += GlyphFor(line[i]).Advance;
            if (i > 0)
                width += Kerning(line[i - 1], line[i]);
        }
        return width * pixelSize / EmPixels;
    }

    /// <summary>Breaks text into lines no wider than <paramref name="maxWidth"/>, between words where it can.</summary>
    public IReadOnlyList<string> Wrap(string text, float maxWidth, float pixelSize) =>
        GlyphFontWrapper.Wrap(this, Compose(text), maxWidth, pixelSize);

    /// <summary>
    /// Places each glyph of one line: top-left and size in pixels, x from the line's start and y down from
    /// its top (the baseline is at <see cref="AscentAt"/>). Blank glyphs are skipped.
    /// </summary>
    public void Layout(string line, float pixelSize, List<GlyphPlacement> into)
    {
        line = Compose(line);
        var scale = pixelSize / EmPixels;
        var pen = 0f;
        for (var i = 0; i < line.Length; i++)
        {
            if (i > 0)
                pen += Kerning(line[i - 1], line[i]);
            var g = GlyphFor(line[i]);
            if (!g.IsBlank)
            {
                var topLeft = new Vector2(pen + g.BearingX, Ascent - g.BearingY) * scale;
                into.Add(new GlyphPlacement(g, topLeft, new Vector2(g.Source.Width, g.Source.Height) * scale));
            }
            pen += g.Advance;
        }
    }

    internal static string Compose(string text) => GlyphFontComposition.Compose(text);

    private static int PairKey(char first, char second) => (first << 16) | second;
}

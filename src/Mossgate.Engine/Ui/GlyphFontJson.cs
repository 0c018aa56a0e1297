using System.Text.Json.Serialization;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// The shape of <c>fonts/&lt;name&gt;.json</c>: the bake tool writes it, <see cref="GlyphFont"/> reads it.
/// All metrics are pixels at <see cref="EmPixels"/>; glyph bitmaps hold white coverage, premultiplied.
/// </summary>
public sealed class GlyphFontJson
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
    public List<AtlasPageJson> Pages { get; set; } = [];

    [JsonPropertyName("glyphs")]
    public List<GlyphJson> Glyphs { get; set; } = [];

    /// <summary>Pairs as [first char, second char, pixels added to the first's advance].</summary>
    [JsonPropertyName("kerning")]
    public List<float[]> Kerning { get; set; } = [];
}

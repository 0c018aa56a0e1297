using System.Text.Json.Serialization;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>The shape of fonts/&lt;name&gt;.json as the bake tool writes it; all metrics at the baked em size.</summary>
internal sealed class GlyphFontJson
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

    [JsonPropertyName("emPixels")]
    public float EmPixels { get; set; }

    [JsonPropertyName("ascent")]
    public float Ascent { get; set; }

    [JsonPropertyName("descent")]
    public float Descent { get; set; }

    [JsonPropertyName("lineHeight")]
    public float LineHeight { get; set; }

    [JsonPropertyName("pages")]
    public List<AtlasPageJson> Pages { get; set; } = [];

    [JsonPropertyName("glyphs")]
    public List<GlyphJson> Glyphs { get; set; } = [];

    /// <summary>[first char, second char, pixels added to the first's advance].</summary>
    [JsonPropertyName("kerning")]
    public List<float[]> Kerning { get; set; } = [];
}

/// <summary>One character's bitmap, advance and bearings (pen on the baseline to bitmap top-left, y up).</summary>
internal sealed class GlyphJson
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

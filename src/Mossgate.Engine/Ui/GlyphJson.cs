using System.Text.Json.Serialization;

namespace Mossgate.Engine.Ui;

/// <summary>
/// One character: its bitmap in a page, the pen advance, and the bearings from the pen on the baseline
/// to the bitmap's top-left (x to the right, y upwards).
/// </summary>
public sealed class GlyphJson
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

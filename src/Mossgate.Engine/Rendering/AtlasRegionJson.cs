using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// One picture: page, pixel rectangle (top-left origin), pivot in pixels from the rectangle's top-left
/// and, for a piece of a split drawing, the pivot in the drawing's own user units.
/// </summary>
public sealed class AtlasRegionJson
{
    [JsonPropertyName("name")]
    public string Name { get; set; } = "";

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

    [JsonPropertyName("pivotX")]
    public float PivotX { get; set; }

    [JsonPropertyName("pivotY")]
    public float PivotY { get; set; }

    /// <summary>Only for pieces; left out of the file otherwise.</summary>
    [JsonPropertyName("originX")]
    public float? OriginX { get; set; }

    [JsonPropertyName("originY")]
    public float? OriginY { get; set; }
}

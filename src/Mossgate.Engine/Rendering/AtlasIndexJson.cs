using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>The shape of atlases/index.json as the bake tool writes it.</summary>
internal sealed class AtlasIndexJson
{
    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; }

    [JsonPropertyName("pages")]
    public List<AtlasPageJson> Pages { get; set; } = [];

    [JsonPropertyName("regions")]
    public List<AtlasRegionJson> Regions { get; set; } = [];
}

/// <summary>A page file beside the index and its size.</summary>
internal sealed class AtlasPageJson
{
    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}

/// <summary>One region: page, pixel rectangle, pivot in pixels and, for pieces, the origin in user units.</summary>
internal sealed class AtlasRegionJson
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

    [JsonPropertyName("originX")]
    public float? OriginX { get; set; }

    [JsonPropertyName("originY")]
    public float? OriginY { get; set; }
}

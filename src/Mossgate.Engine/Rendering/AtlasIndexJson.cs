using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>The shape of <c>atlases/index.json</c>: the bake tool writes it, <see cref="AtlasIndex"/> reads it.</summary>
public sealed class AtlasIndexJson
{
    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; }

    [JsonPropertyName("pages")]
    public List<AtlasPageJson> Pages { get; set; } = [];

    [JsonPropertyName("regions")]
    public List<AtlasRegionJson> Regions { get; set; } = [];
}

using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>A page file beside an atlas or font index, and its size in pixels.</summary>
public sealed class AtlasPageJson
{
    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}

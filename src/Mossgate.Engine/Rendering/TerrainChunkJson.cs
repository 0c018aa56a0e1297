using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>One chunk: its world rectangle (bottom-left and size) and its page file, gutter included.</summary>
public sealed class TerrainChunkJson
{
    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("x")]
    public float X { get; set; }

    [JsonPropertyName("y")]
    public float Y { get; set; }

    [JsonPropertyName("w")]
    public float W { get; set; }

    [JsonPropertyName("h")]
    public float H { get; set; }

    /// <summary>The page's size in pixels, gutter included.</summary>
    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}

using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>The shape of terrain/&lt;level&gt;/index.json as the bake tool writes it.</summary>
internal sealed class TerrainIndexJson
{
    [JsonPropertyName("pixelsPerUnit")]
    public int PixelsPerUnit { get; set; }

    [JsonPropertyName("gutter")]
    public int Gutter { get; set; }

    [JsonPropertyName("palette")]
    public string Palette { get; set; } = "";

    [JsonPropertyName("mapWidth")]
    public float MapWidth { get; set; }

    [JsonPropertyName("mapHeight")]
    public float MapHeight { get; set; }

    [JsonPropertyName("chunks")]
    public List<TerrainChunkJson> Chunks { get; set; } = [];
}

/// <summary>A chunk's page file, world rectangle and page size.</summary>
internal sealed class TerrainChunkJson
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

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}

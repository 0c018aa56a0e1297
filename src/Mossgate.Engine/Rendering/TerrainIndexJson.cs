using System.Text.Json.Serialization;

namespace Mossgate.Engine.Rendering;

/// <summary>The shape of <c>terrain/&lt;level&gt;/index.json</c>: the bake tool writes it, <see cref="TerrainIndex"/> reads it.</summary>
public sealed class TerrainIndexJson
{
    [JsonPropertyName("pixelsPerUnit")]
    public int PixelsPerUnit { get; set; }

    /// <summary>Extra pixels on every side of each chunk's page.</summary>
    [JsonPropertyName("gutter")]
    public int Gutter { get; set; }

    [JsonPropertyName("palette")]
    public string Palette { get; set; } = "";

    /// <summary>The map's own size in world units; the painted area adds the margin around it.</summary>
    [JsonPropertyName("mapWidth")]
    public float MapWidth { get; set; }

    [JsonPropertyName("mapHeight")]
    public float MapHeight { get; set; }

    [JsonPropertyName("chunks")]
    public List<TerrainChunkJson> Chunks { get; set; } = [];
}

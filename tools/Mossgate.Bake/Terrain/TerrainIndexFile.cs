using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossgate.Bake.Terrain;

/// <summary>The shape of <c>terrain/&lt;map&gt;/index.json</c>, as the game's reader expects it.</summary>
public sealed class TerrainIndexFile
{
    public const string FileName = "index.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    [JsonPropertyName("pixelsPerUnit")]
    public int PixelsPerUnit { get; set; }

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
    public List<TerrainChunkEntry> Chunks { get; set; } = [];

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    public static TerrainIndexFile Load(string path) =>
        JsonSerializer.Deserialize<TerrainIndexFile>(File.ReadAllText(path)) ?? new TerrainIndexFile();
}

/// <summary>
/// One chunk: its world rectangle (bottom-left and size) and its page file, which holds the chunk's pixels
/// with <c>gutter</c> extra pixels on every side.
/// </summary>
public sealed class TerrainChunkEntry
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

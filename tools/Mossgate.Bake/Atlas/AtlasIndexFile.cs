using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mossgate.Bake.Atlas;

/// <summary>The shape of <c>atlases/index.json</c>, as the game's reader expects it.</summary>
public sealed class AtlasIndexFile
{
    public const string FileName = "index.json";

    internal static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    [JsonPropertyName("pixelsPerUnit")]
    public float PixelsPerUnit { get; set; }

    [JsonPropertyName("pages")]
    public List<PageEntry> Pages { get; set; } = [];

    [JsonPropertyName("regions")]
    public List<RegionEntry> Regions { get; set; } = [];

    public void Save(string path) => File.WriteAllText(path, JsonSerializer.Serialize(this, Json));

    public static AtlasIndexFile Load(string path) =>
        JsonSerializer.Deserialize<AtlasIndexFile>(File.ReadAllText(path)) ?? new AtlasIndexFile();
}

/// <summary>A page file beside the index.</summary>
public sealed class PageEntry
{
    [JsonPropertyName("file")]
    public string File { get; set; } = "";

    [JsonPropertyName("width")]
    public int Width { get; set; }

    [JsonPropertyName("height")]
    public int Height { get; set; }
}

/// <summary>
/// One picture: page, pixel rectangle (top-left origin), pivot in pixels from the rectangle's top-left
/// and, for a piece of a split drawing, the pivot in the drawing's own user units.
/// </summary>
public sealed class RegionEntry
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

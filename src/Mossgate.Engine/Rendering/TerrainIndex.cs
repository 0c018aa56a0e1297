using System.Numerics;
using System.Text.Json;

namespace Mossgate.Engine.Rendering;

/// <summary>A level's painted ground as baked: chunks of picture laid over the world, read from their index.</summary>
public sealed class TerrainIndex
{
    public const string FileName = "index.json";

    private TerrainIndex(int pixelsPerUnit, int gutter, string palette, Vector2 mapSize, IReadOnlyList<TerrainChunk> chunks)
    {
        PixelsPerUnit = pixelsPerUnit;
        Gutter = gutter;
        Palette = palette;
        MapSize = mapSize;
        Chunks = chunks;
        Min = new Vector2(chunks.Min(c => c.Min.X), chunks.Min(c => c.Min.Y));
        Max = new Vector2(chunks.Max(c => c.Max.X), chunks.Max(c => c.Max.Y));
    }

    public int PixelsPerUnit { get; }

    /// <summary>Pixels around each chunk's own area in its page, there only for filtering.</summary>
    public int Gutter { get; }

    /// <summary>The palette the level was painted with.</summary>
    public string Palette { get; }

    /// <summary>The map's size in units; the painting reaches beyond it on every side.</summary>
    public Vector2 MapSize { get; }

    public IReadOnlyList<TerrainChunk> Chunks { get; }

    /// <summary>The painted area's corners.</summary>
    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <exception cref="FileNotFoundException">No index at that path.</exception>
    /// <exception cref="InvalidDataException">The index cannot be read, has no chunks or names a page that is missing.</exception>
    public static TerrainIndex Load(string indexPath)
    {
        if (!File.Exists(indexPath))
        {
            throw new FileNotFoundException($"no terrain index at {indexPath}", indexPath);
        }

        TerrainIndexJson? json;
        try
        {
            json = JsonSerializer.Deserialize(File.ReadAllText(indexPath), BakedJson.Default.TerrainIndexJson);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{indexPath}: {e.Message}", e);
        }

        if (json == null || json.PixelsPerUnit <= 0 || json.Chunks.Count == 0)
        {
            throw new InvalidDataException($"{indexPath}: no pixelsPerUnit or no chunks");
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(indexPath))!;
        var chunks = new List<TerrainChunk>();
        foreach (var c in json.Chunks)
        {
            var page = Path.Combine(folder, c.File);
            if (!File.Exists(page))
            {
                throw new InvalidDataException($"{indexPath}: chunk page {c.File} is missing");
            }

            chunks.Add(new TerrainChunk(page, new Vector2(c.X, c.Y), new Vector2(c.W, c.H), c.Width, c.Height));
        }

        return new TerrainIndex(json.PixelsPerUnit, json.Gutter, json.Palette, new Vector2(json.MapWidth, json.MapHeight), chunks);
    }
}

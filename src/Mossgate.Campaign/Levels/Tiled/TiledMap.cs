using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// A level map as saved by the Tiled editor (orthogonal, fixed size, CSV layers, 32-pixel tiles), converted to
/// world units with the map's bottom-left corner at (0, 0).
/// </summary>
public sealed class TiledMap
{
    readonly Dictionary<int, TiledObject> objectsById;

    internal TiledMap(
        string sourcePath,
        int width,
        int height,
        TiledProperties properties,
        IReadOnlyList<TiledTileset> tilesets,
        IReadOnlyList<TiledTileLayer> tileLayers,
        IReadOnlyList<TiledObjectLayer> objectLayers)
    {
        SourcePath = sourcePath;
        Width = width;
        Height = height;
        Properties = properties;
        Tilesets = tilesets;
        TileLayers = tileLayers;
        ObjectLayers = objectLayers;
        objectsById = objectLayers.SelectMany(layer => layer.Objects).ToDictionary(o => o.Id);
    }

    public string SourcePath { get; }

    /// <summary>Size in tiles.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width * TiledUnits.UnitsPerTile, Height * TiledUnits.UnitsPerTile);

    public TiledProperties Properties { get; }
    public IReadOnlyList<TiledTileset> Tilesets { get; }
    public IReadOnlyList<TiledTileLayer> TileLayers { get; }
    public IReadOnlyList<TiledObjectLayer> ObjectLayers { get; }

    /// <summary>Reads a .tmx file and the .tsx tilesets it names.</summary>
    public static TiledMap Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new TiledFormatException($"{path}: cannot be read: {e.Message}", e);
        }
        return Parse(text, path);
    }

    /// <summary>Reads map text; <paramref name="path"/> names it in errors and locates its tilesets.</summary>
    public static TiledMap Parse(string text, string path) => TiledMapReader.Read(text, path);

    public TiledTileLayer? FindTileLayer(string name) => TileLayers.FirstOrDefault(l => l.Name == name);

    public TiledObjectLayer? FindObjectLayer(string name) => ObjectLayers.FirstOrDefault(l => l.Name == name);

    public TiledObject? FindObject(int id) => objectsById.GetValueOrDefault(id);

    /// <summary>The tileset holding a gid (flip flags ignored), or null for 0.</summary>
    public TiledTileset? TilesetOf(uint gid)
    {
        gid = TiledTileLayer.StripFlags(gid);
        foreach (var tileset in Tilesets)
        {
            if (tileset.Contains(gid))
                return tileset;
        }
        return null;
    }

    /// <summary>The properties of the tile a gid names; empty for 0.</summary>
    public TiledProperties TilePropertiesOf(uint gid)
    {
        gid = TiledTileLayer.StripFlags(gid);
        return TilesetOf(gid) is { } tileset ? tileset.PropertiesOf((int)(gid - tileset.FirstGid)) : TiledProperties.Empty;
    }

    /// <summary>A file path written in the map, resolved against the map's folder.</summary>
    public string ResolvePath(string relative) =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(Path.GetFullPath(SourcePath)) ?? ".", relative));
}

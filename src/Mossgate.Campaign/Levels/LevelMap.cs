using Mossgate.Engine.Navigation;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// A level read from its map: the terrain and everything derived from it (wall outlines, pit areas, the
/// navigation grid), and the objects that name templates.
/// </summary>
public sealed class LevelMap
{
    /// <summary>The object layer holding the level's placed templates.</summary>
    public const string ObjectLayerName = "Objects";

    /// <summary>The folder of the maps, in the content and in the baked folder alike.</summary>
    public const string Folder = "levels";

    public const string Extension = ".tmx";

    LevelMap(TiledMap map)
    {
        Map = map;
        Terrain = TerrainGrid.FromMap(map);
        Walls = WallOutlines.Trace(Terrain);
        Pits = PitAreas.Merge(Terrain);
        Navigation = Terrain.BuildNavGrid();
    }

    public TiledMap Map { get; }
    public TerrainGrid Terrain { get; }
    public IReadOnlyList<WallChain> Walls { get; }
    public IReadOnlyList<PitArea> Pits { get; }

    /// <summary>A fresh grid for this level; doors change it at run time.</summary>
    public NavGrid Navigation { get; }

    /// <summary>The objects of the "Objects" layer, or none when the map has no such layer.</summary>
    public IReadOnlyList<TiledObject> Objects => Map.FindObjectLayer(ObjectLayerName)?.Objects ?? [];

    public static LevelMap Load(string path) => new(TiledMap.Load(path));
}

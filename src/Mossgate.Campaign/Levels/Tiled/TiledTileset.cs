namespace Mossgate.Campaign.Levels;

/// <summary>A tileset used by a map: its gid range and the custom properties of its tiles.</summary>
public sealed class TiledTileset
{
    readonly IReadOnlyDictionary<int, TiledProperties> tiles;

    public TiledTileset(string name, int firstGid, int tileCount, string? source, IReadOnlyDictionary<int, TiledProperties> tiles)
    {
        Name = name;
        FirstGid = firstGid;
        TileCount = tileCount;
        Source = source;
        this.tiles = tiles;
    }

    public string Name { get; }
    public int FirstGid { get; }
    public int TileCount { get; }

    /// <summary>The .tsx file it came from, or null when it is written inside the map.</summary>
    public string? Source { get; }

    public bool Contains(uint gid) => gid >= FirstGid && gid < (long)FirstGid + TileCount;

    /// <summary>The properties of the tile with this local id (0-based within the tileset).</summary>
    public TiledProperties PropertiesOf(int localId) => tiles.GetValueOrDefault(localId, TiledProperties.Empty);
}

namespace Mossgate.Campaign.Levels;

/// <summary>What a terrain cell is made of; the palette tile's "kind" property names it in lower case.</summary>
public enum TerrainKind : byte
{
    /// <summary>An unpainted cell: nothing there, treated like a wall.</summary>
    Void,
    Ground,
    Path,
    Wall,
    Pit,
    Water,
}

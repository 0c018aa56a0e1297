namespace Mossgate.Campaign.Levels;

/// <summary>The rules each terrain kind follows.</summary>
public static class TerrainKinds
{
    /// <summary>Bodies collide with it: walls, the void beyond them, and water, which blocks walking.</summary>
    public static bool IsSolid(TerrainKind kind) => kind is TerrainKind.Void or TerrainKind.Wall or TerrainKind.Water;

    /// <summary>Paths may cross it. Pits are not solid but no one plans a route through them.</summary>
    public static bool IsWalkable(TerrainKind kind) => kind is TerrainKind.Ground or TerrainKind.Path;

    /// <summary>The kind a palette tile's "kind" property names, or null for an unknown name.</summary>
    public static TerrainKind? Parse(string name) => name switch
    {
        "ground" => TerrainKind.Ground,
        "path" => TerrainKind.Path,
        "wall" => TerrainKind.Wall,
        "pit" => TerrainKind.Pit,
        "water" => TerrainKind.Water,
        _ => null,
    };
}

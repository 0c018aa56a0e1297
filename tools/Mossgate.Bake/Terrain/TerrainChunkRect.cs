namespace Mossgate.Bake.Terrain;

/// <summary>
/// One chunk of a level's painting: its place in the level's pixels (from the painted area's top-left, y down)
/// and in the world (bottom-left corner and size, y up).
/// </summary>
public sealed record TerrainChunkRect(
    int Column,
    int Row,
    int PixelX,
    int PixelY,
    int PixelWidth,
    int PixelHeight,
    float WorldX,
    float WorldY,
    float WorldWidth,
    float WorldHeight)
{
    /// <summary>The page file's name: column from the left, row from the bottom.</summary>
    public string FileName => $"chunk-{Column}-{Row}.rgba";
}

using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// One baked piece of a level's ground: where it lies in the world (bottom-left and size) and its page file,
/// whose pixels have <see cref="TerrainIndex.Gutter"/> extra on every side.
/// </summary>
public sealed record TerrainChunk(string PagePath, Vector2 Min, Vector2 Size, int PageWidth, int PageHeight)
{
    public Vector2 Max => Min + Size;
}

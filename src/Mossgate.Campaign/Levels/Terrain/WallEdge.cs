using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// One straight edge of a wall outline, with the neighbouring vertices of its chain as ghost vertices so that a
/// body sliding along the chain does not catch on the joint. <see cref="Kind"/> is the solid terrain behind it.
/// </summary>
public readonly record struct WallEdge(Vector2 Start, Vector2 End, Vector2 GhostBefore, Vector2 GhostAfter, TerrainKind Kind);

using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>
/// An object of an object layer, in world units: <see cref="Centre"/> is the middle of its shape (of the bounds of
/// its points for polygons and polylines), <see cref="Rotation"/> is counter-clockwise in radians about the
/// editor's anchor, and <see cref="Points"/> are absolute world points.
/// </summary>
public sealed record TiledObject(
    int Id,
    string Name,
    string Type,
    TiledObjectShape Shape,
    Vector2 Centre,
    Vector2 Size,
    float Rotation,
    IReadOnlyList<Vector2> Points,
    bool Visible,
    uint Gid,
    TiledProperties Properties);

using System.Numerics;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// A straight stretch of the outline between a region and what is outside it, in world units, running with the
/// outside on its left: going east, the region lies south of it; going west, north.
/// </summary>
public readonly record struct OutlineSegment(Vector2 From, Vector2 To)
{
    public Vector2 Direction => Vector2.Normalize(To - From);

    public float Length => Vector2.Distance(From, To);

    /// <summary>The region is below (south): a chasm's far rim, a wall's back.</summary>
    public bool RegionBelow => To.X > From.X;

    /// <summary>The region is above (north): a wall's south face, a chasm's near lip.</summary>
    public bool RegionAbove => To.X < From.X;

    /// <summary>The region is east of it: its west side.</summary>
    public bool RegionEast => To.Y > From.Y;

    /// <summary>The region is west of it: its east side.</summary>
    public bool RegionWest => To.Y < From.Y;
}

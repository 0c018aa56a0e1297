using System.Numerics;

namespace Mossgate.Engine.Physics;

/// <summary>Where a ray met a collider: the point, the surface normal there, and how far along the ray.</summary>
/// <param name="Fraction">The distance as a share of the ray's length, 0..1.</param>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance, float Fraction);

using System.Numerics;

namespace Mossgate.Engine.Physics;

/// <summary>
/// A solid contact as one of its two colliders sees it: the other collider, where they touch, and the normal
/// that points from the other collider towards this one (the way this one is pushed).
/// </summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector2 Point, Vector2 Normal);

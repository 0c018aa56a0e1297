using System.Numerics;

namespace Mossgate.Engine.Physics;

/// <summary>What a solid contact reports: the other collider, where and in which direction.</summary>
public readonly record struct Collision(Collider Collider, Collider Other, Vector2 Point, Vector2 Normal);

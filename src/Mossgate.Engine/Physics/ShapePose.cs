using System.Numerics;

namespace Mossgate.Engine.Physics;

/// <summary>
/// Where a collider's own space sits inside the rigid body that carries it: an offset and a turn in the body's
/// frame, and the collider object's world scale (the library's bodies have no scale of their own).
/// </summary>
internal readonly record struct ShapePose(Vector2 Position, float Radians, Vector2 Scale)
{
    public static ShapePose Identity => new(Vector2.Zero, 0f, Vector2.One);

    /// <summary>A negative scale on one axis turns the winding of polygons inside out.</summary>
    public bool Mirrored => Scale.X * Scale.Y < 0f;

    /// <summary>Circles keep their roundness: they take the larger of the two scales.</summary>
    public float RadiusScale => MathF.Max(MathF.Abs(Scale.X), MathF.Abs(Scale.Y));

    /// <summary>A point of the collider's own space in the body's space.</summary>
    public Vector2 Map(Vector2 local) => Position + AetherMath.Rotate(local * Scale, Radians);
}

using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Mossgate.Engine.Physics;

/// <summary>Conversions between our vectors and the physics library's own, and small angle helpers.</summary>
internal static class AetherMath
{
    public const float DegreesToRadians = MathF.PI / 180f;

    public const float RadiansToDegrees = 180f / MathF.PI;

    public static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        if (radians == 0f)
        {
            return v;
        }

        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    /// <summary>Unit length, or zero for a zero vector (never NaN).</summary>
    public static Vector2 SafeNormalize(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-9f ? v / length : Vector2.Zero;
    }
}

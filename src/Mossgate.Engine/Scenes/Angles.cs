using System.Numerics;

namespace Mossgate.Engine.Scenes;

/// <summary>Rotation in degrees, as transforms, rigs and poses keep it.</summary>
internal static class Angles
{
    public const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Turns <paramref name="v"/> counter-clockwise (y up) by <paramref name="degrees"/>.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
        {
            return v;
        }

        float radians = degrees * DegreesToRadians;
        float cos = MathF.Cos(radians);
        float sin = MathF.Sin(radians);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }
}

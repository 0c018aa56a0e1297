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

        (float cos, float sin) = CosSin(degrees);
        return Rotate(v, cos, sin);
    }

    /// <summary>Turns <paramref name="v"/> by the angle whose cosine and sine are given, for callers that reuse them.</summary>
    public static Vector2 Rotate(Vector2 v, float cos, float sin) =>
        new((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));

    /// <summary>The cosine and sine of <paramref name="degrees"/>, as <see cref="Rotate(Vector2, float)"/> takes them.</summary>
    public static (float Cos, float Sin) CosSin(float degrees)
    {
        float radians = degrees * DegreesToRadians;
        return (MathF.Cos(radians), MathF.Sin(radians));
    }
}

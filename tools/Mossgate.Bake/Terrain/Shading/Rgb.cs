using System.Numerics;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>Colours as vectors of 0..1 channels, for mixing per pixel.</summary>
public static class Rgb
{
    public static Vector3 Of(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f);

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Brighter above 1, darker below.</summary>
    public static Vector3 Scale(Vector3 c, float factor) => Vector3.Clamp(c * factor, Vector3.Zero, Vector3.One);

    public static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>How much of a pixel a shape covers, from the signed distance (units) to its edge: one pixel of soft edge.</summary>
    public static float Cover(float signedDistance) =>
        Math.Clamp(signedDistance * TerrainScale.PixelsPerUnit + 0.5f, 0f, 1f);
}

using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// Inside a chasm, per pixel: dark just below the far rim, falling away into light mist further down, with
/// slow wisps of mist and shadow close to every rim.
/// </summary>
public sealed class PitShading
{
    // Units below the far rim over which the dark turns to mist.
    private const float DarkDepth = 0.3f;
    private const float MistDepth = 3.2f;

    private readonly Vector3 top, bottom;
    private readonly ValueNoise mist;

    public PitShading(PitLook look, uint seed)
    {
        top = Rgb.Of(look.Top);
        bottom = Rgb.Of(look.Bottom);
        mist = new ValueNoise(seed).Salted(401);
    }

    public Vector3 Shade(float x, float y, float inside, float belowFarRim)
    {
        var t = Rgb.Smooth(DarkDepth, MistDepth, belowFarRim);
        var c = Rgb.Mix(top, bottom, MathF.Pow(t, 0.8f));
        var m = mist.Fractal(x * 0.5f, y * 1.6f, 3);
        c = Rgb.Mix(c, Rgb.Scale(bottom, 1.12f), Rgb.Smooth(0.52f, 0.74f, m) * t * 0.55f);
        return Rgb.Scale(c, 0.62f + 0.38f * Rgb.Smooth(0f, 0.6f, inside));
    }
}

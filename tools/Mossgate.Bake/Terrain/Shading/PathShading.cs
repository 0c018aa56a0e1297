using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// A trodden path over the ground, from its distance field: a dark rim in the ground around it, a worn edge band
/// and a lighter middle, each edge wobbling on its own so that none runs parallel to another.
/// </summary>
public sealed class PathShading
{
    // Widths in units: the darkened ground around the path, and the worn band inside its edge.
    private const float RimWidth = 0.09f;
    private const float EdgeWidth = 0.13f;

    private readonly Vector3 rim, edge, middle, pebbleLight;
    private readonly ValueNoise wobble, mottle;

    public PathShading(PathLook look, uint seed)
    {
        rim = Rgb.Of(look.Rim);
        edge = Rgb.Of(look.Edge);
        middle = Rgb.Of(look.Middle);
        pebbleLight = Rgb.Of(look.PebbleLight);
        var noise = new ValueNoise(seed);
        wobble = noise.Salted(201);
        mottle = noise.Salted(202);
    }

    /// <summary>Only called where the path is near: <paramref name="distance"/> is its signed distance, positive inside.</summary>
    public Vector3 Shade(Vector3 ground, float x, float y, float distance)
    {
        var d = distance + 0.025f * wobble.Signed(x * 6f, y * 6f);
        var c = Rgb.Mix(ground, rim, Rgb.Cover(d + RimWidth + 0.04f * wobble.Signed(x * 2.5f + 9, y * 2.5f)) * 0.85f);
        c = Rgb.Mix(c, edge, Rgb.Cover(d));
        var band = EdgeWidth + 0.08f * wobble.Signed(x * 1.4f - 31, y * 1.4f, 2);
        var m = mottle.Fractal(x * 1.8f, y * 1.8f, 2);
        var inner = Rgb.Mix(middle, pebbleLight, Rgb.Smooth(0.62f, 0.72f, m) * 0.35f);
        inner = Rgb.Mix(inner, edge, Rgb.Smooth(0.34f, 0.26f, m) * 0.45f);
        return Rgb.Mix(c, inner, Rgb.Cover(d - band));
    }
}

using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// Open ground, per pixel: a base colour broken by large soft patches of darker and lighter tone, so that
/// no tile shows; flagstones and snow add their own pattern.
/// </summary>
public sealed class GroundShading
{
    private readonly GroundLook look;
    private readonly Vector3 baseColour, dark, light, bright, detailDark, detailLight;
    private readonly ValueNoise patches, blotches, shade, grain;
    private readonly CellNoise stones;

    public GroundShading(GroundLook look, uint seed)
    {
        this.look = look;
        baseColour = Rgb.Of(look.Base);
        dark = Rgb.Of(look.Dark);
        light = Rgb.Of(look.Light);
        bright = Rgb.Of(look.Bright);
        detailDark = Rgb.Of(look.DetailDark);
        detailLight = Rgb.Of(look.DetailLight);
        var noise = new ValueNoise(seed);
        patches = noise.Salted(101);
        blotches = noise.Salted(102);
        shade = noise.Salted(103);
        grain = noise.Salted(104);
        stones = new CellNoise(TerrainHash.Mix(seed ^ 105));
    }

    public Vector3 Shade(float x, float y)
    {
        var c = Patches(x, y);
        c = look.Style switch
        {
            GroundStyle.Earth => Earth(c, x, y),
            GroundStyle.Flagstone => Flagstones(c, x, y),
            GroundStyle.Snow => Snow(c, x, y),
            _ => c,
        };
        return Rgb.Scale(c, 1f + 0.035f * grain.Signed(x * 9f, y * 9f));
    }

    /// <summary>Two or three tones in wide, blob-edged patches, like dabs of a broad brush.</summary>
    private Vector3 Patches(float x, float y)
    {
        var n = patches.Fractal(x * 0.3f, y * 0.3f, 3);
        var c = Rgb.Mix(baseColour, dark, Rgb.Smooth(0.4f, 0.35f, n) * 0.8f);
        c = Rgb.Mix(c, light, Rgb.Smooth(0.54f, 0.6f, n));
        var b = blotches.Fractal(x * 0.85f, y * 1.1f, 2);
        c = Rgb.Mix(c, bright, Rgb.Smooth(0.66f, 0.7f, b) * 0.75f);
        var s = shade.Fractal(x * 1.3f, y * 1.6f, 2);
        return Rgb.Mix(c, dark, Rgb.Smooth(0.3f, 0.26f, s) * 0.35f);
    }

    /// <summary>Packed earth with fine dry cracks.</summary>
    private Vector3 Earth(Vector3 c, float x, float y)
    {
        var (near, second, _, _, _) = stones.At(x * 1.1f, y * 1.1f);
        var crack = Rgb.Smooth(0.05f, 0.01f, second - near) * (0.3f + 0.5f * grain.Fractal(x * 2f, y * 2f, 1));
        return Rgb.Mix(c, detailDark, crack);
    }

    /// <summary>Worn flagstones: each stone its own tone, joints dark with moss, a bevel catching the light.</summary>
    private Vector3 Flagstones(Vector3 c, float x, float y)
    {
        var (near, second, cell, _, _) = stones.At(x * 1.35f, y * 1.6f);
        var tone = TerrainHash.Unit(cell);
        var stone = tone < 0.33f ? Rgb.Mix(c, dark, 0.5f) : tone < 0.66f ? c : Rgb.Mix(c, light, 0.6f);
        var gap = second - near;
        stone = Rgb.Mix(stone, bright, Rgb.Smooth(0.16f, 0.09f, gap) * 0.35f);
        stone = Rgb.Scale(stone, 1.04f - near * 0.12f);
        return Rgb.Mix(stone, detailDark, Rgb.Smooth(0.075f, 0.045f, gap));
    }

    /// <summary>Snow: cold blue hollows and streaks of wind-blown powder.</summary>
    private Vector3 Snow(Vector3 c, float x, float y)
    {
        var streak = grain.Fractal(x * 0.5f, y * 5f, 2);
        c = Rgb.Mix(c, bright, Rgb.Smooth(0.58f, 0.7f, streak) * 0.8f);
        var hollow = shade.Fractal(x * 0.7f, y * 0.9f, 2);
        return Rgb.Mix(c, detailDark, Rgb.Smooth(0.36f, 0.26f, hollow) * 0.35f);
    }

    /// <summary>The light detail colour, for the few pixel patterns that want it.</summary>
    public Vector3 DetailLight => detailLight;
}

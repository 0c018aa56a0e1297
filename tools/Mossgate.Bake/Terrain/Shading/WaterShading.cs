using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// Water, per pixel: shallow at the shore to deep in the middle, a light shore band, bands of reflected sky,
/// and on the far side the earth bank that the water lies below.
/// </summary>
public sealed class WaterShading
{
    // Units: how deep the colour reaches full depth, the shore band, and the visible far bank.
    private const float FullDepth = 1.3f;
    private const float ShoreBand = 0.1f;
    private const float BankHeight = 0.13f;

    private readonly Vector3 deep, shallow, shore, sky, bank, ink;
    private readonly ValueNoise glints, wobble;

    public WaterShading(WaterLook look, Vector3 ink, uint seed)
    {
        deep = Rgb.Of(look.Deep);
        shallow = Rgb.Of(look.Shallow);
        shore = Rgb.Of(look.Shore);
        sky = Rgb.Of(look.Sky);
        bank = Rgb.Of(look.Bank);
        this.ink = ink;
        var noise = new ValueNoise(seed);
        glints = noise.Salted(301);
        wobble = noise.Salted(302);
    }

    public Vector3 Shade(float x, float y, float inside, float belowFarBank)
    {
        var c = Rgb.Mix(shallow, deep, Rgb.Smooth(0.05f, FullDepth, inside));
        var g = glints.Fractal(x * 0.35f + y * 0.12f, y * 1.9f, 2);
        c = Rgb.Mix(c, sky, Rgb.Smooth(0.6f, 0.68f, g) * 0.32f);
        var w = 0.03f * wobble.Signed(x * 3f, y * 3f);
        c = Rgb.Mix(c, shore, Rgb.Cover(ShoreBand + w - inside) * 0.85f);

        // The far bank: earth face, a dark line where it meets the water, an ink line at its top.
        var bankDepth = BankHeight + w;
        c = Rgb.Mix(c, Rgb.Scale(shallow, 0.7f), Rgb.Cover(bankDepth + 0.09f - belowFarBank) * 0.6f);
        c = Rgb.Mix(c, Rgb.Mix(bank, ink, Rgb.Smooth(0f, bankDepth, belowFarBank) * 0.45f), Rgb.Cover(bankDepth - belowFarBank));
        return Rgb.Mix(c, ink, Rgb.Cover(0.035f - belowFarBank));
    }
}

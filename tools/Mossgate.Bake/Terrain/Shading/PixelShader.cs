using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// The first coat of a level's painting: every pixel's colour from the terrain's fields, ground first, then
/// path, shadows, water, chasms and wall tops over it, each blended across a soft one-pixel edge.
/// </summary>
public sealed class PixelShader
{
    // Ambient darkening of ground near walls: strength and reach in units.
    private const float WallOcclusion = 0.3f;
    private const float WallOcclusionReach = 0.22f;

    // The contact shadow at a wall's foot, on the ground straight below it.
    private const float ContactShadow = 0.5f;
    private const float ContactReach = 0.4f;

    // Ground darkens a little toward a chasm's rim.
    private const float RimOcclusion = 0.18f;

    private readonly TerrainFields fields;
    private readonly TerrainLayout layout;
    private readonly GroundShading ground;
    private readonly PathShading path;
    private readonly WaterShading water;
    private readonly PitShading pit;
    private readonly WallShading wall;
    private readonly Vector3 shadow;
    private readonly ValueNoise wobble;

    /// <param name="layout">The pixels being filled, which may be denser or coarser than the fields' layout.</param>
    public PixelShader(TerrainFields fields, TerrainLayout layout, TerrainPalette palette)
    {
        this.fields = fields;
        this.layout = layout;
        var seed = fields.Seed;
        var ink = Rgb.Of(palette.Ink);
        ground = new GroundShading(palette.Ground, seed);
        path = new PathShading(palette.Path, seed);
        water = new WaterShading(palette.Water, ink, seed);
        pit = new PitShading(palette.Pit, seed);
        wall = new WallShading(palette.Wall, ink, seed);
        shadow = Rgb.Of(palette.Shadow);
        wobble = new ValueNoise(seed).Salted(601);
    }

    /// <summary>Fills an opaque bitmap whose top-left is level pixel (<paramref name="left"/>, <paramref name="top"/>).</summary>
    public void Fill(SKBitmap bitmap, int left, int top)
    {
        var width = bitmap.Width;
        var pixels = new byte[width * bitmap.Height * 4];
        Parallel.For(0, bitmap.Height, row =>
        {
            for (var column = 0; column < width; column++)
            {
                var c = Shade(left + column, top + row);
                var i = (row * width + column) * 4;
                pixels[i] = (byte)(c.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(c.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(c.Z * 255f + 0.5f);
                pixels[i + 3] = 255;
            }
        });
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
    }

    public Vector3 Shade(int px, int py)
    {
        var (x, y) = layout.WorldOf(px, py);
        var solid = fields.At(fields.Solid, x, y);
        var chasm = fields.At(fields.Pit, x, y);
        var pool = fields.At(fields.Water, x, y);

        var c = ground.Shade(x, y);
        var trail = fields.At(fields.Path, x, y);
        if (trail > -0.3f)
            c = path.Shade(c, x, y, trail);

        var wander = 0.05f * wobble.Signed(x * 3f, y * 3f);
        c = Rgb.Mix(c, shadow, WallOcclusion * MathF.Exp(-MathF.Max(-solid, 0f) / WallOcclusionReach));
        var below = fields.At(fields.WallAbove, x, y);
        c = Rgb.Mix(c, shadow, ContactShadow * Rgb.Smooth(ContactReach + wander, 0f, below));
        c = Rgb.Mix(c, shadow, RimOcclusion * Rgb.Smooth(0.35f, 0f, -chasm));

        if (pool > -0.05f)
            c = Rgb.Mix(c, water.Shade(x, y, pool, fields.At(fields.WaterDrop, x, y)), Rgb.Cover(pool));
        if (chasm > -0.05f)
            c = Rgb.Mix(c, pit.Shade(x, y, chasm, fields.At(fields.PitDrop, x, y)), Rgb.Cover(chasm));
        if (solid > -0.05f)
            c = Rgb.Mix(c, wall.Shade(x, y, solid), Rgb.Cover(solid));
        return c;
    }
}

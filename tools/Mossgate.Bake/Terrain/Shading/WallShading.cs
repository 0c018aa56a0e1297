using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// The top of wall regions (and all fill beyond the map), per pixel: dark canopy shade, cobbles, rock facets
/// or hedge leaves, with an ink outline and a lit rim along the edge.
/// </summary>
public sealed class WallShading
{
    // The outline's width and the lit rim inside it, in pixels at the painters' density.
    private const float OutlinePixels = 2.6f;
    private const float RimPixels = 5f;

    // How much darker stone gets far into the wall mass.
    private const float DeepDarkening = 0.55f;

    private readonly WallLook look;
    private readonly Vector3 topBase, topDark, topMid, topLight, ink;
    private readonly ValueNoise shade, leaves;
    private readonly CellNoise cells;

    public WallShading(WallLook look, Vector3 ink, uint seed)
    {
        this.look = look;
        topBase = Rgb.Of(look.TopBase);
        topDark = Rgb.Of(look.TopDark);
        topMid = Rgb.Of(look.TopMid);
        topLight = Rgb.Of(look.TopLight);
        this.ink = ink;
        var noise = new ValueNoise(seed);
        shade = noise.Salted(501);
        leaves = noise.Salted(502);
        cells = new CellNoise(TerrainHash.Mix(seed ^ 503));
    }

    /// <summary><paramref name="inside"/> is the distance into the wall mass, in units.</summary>
    public Vector3 Shade(float x, float y, float inside)
    {
        var c = look.Top switch
        {
            WallTopStyle.Stone => Cobbles(x, y),
            WallTopStyle.Rock => Facets(x, y),
            WallTopStyle.Hedge => Leaves(x, y, 5f),
            _ => Rgb.Mix(topBase, topDark, Rgb.Smooth(0.45f, 0.6f, shade.Fractal(x * 0.8f, y * 0.8f, 3))),
        };
        // Indoors the mass beyond the rooms sinks into darkness, so the rooms read as lit.
        if (look.Top == WallTopStyle.Stone)
            c = Rgb.Scale(c, 1f - DeepDarkening * Rgb.Smooth(0.6f, 4f, inside));
        else if (look.Top == WallTopStyle.Rock)
            c = Rgb.Scale(c, 1f - DeepDarkening * 0.4f * Rgb.Smooth(1f, 6f, inside));
        // The outline is as wide in the world as the painters' ink lines, whatever the pages' density.
        var px = inside * TerrainScale.DrawingPixelsPerUnit;
        if (look.Top != WallTopStyle.Canopy)
            c = Rgb.Mix(c, topLight, Rgb.Smooth(OutlinePixels + RimPixels, OutlinePixels, px) * 0.55f);
        return Rgb.Mix(c, ink, Rgb.Smooth(OutlinePixels + 0.8f, OutlinePixels - 0.4f, px));
    }

    private Vector3 Cobbles(float x, float y)
    {
        var (near, second, cell, _, _) = cells.At(x * 2.6f, y * 3f);
        var stone = Rgb.Mix(topBase, topMid, TerrainHash.Unit(cell));
        stone = Rgb.Scale(stone, 1.12f - near * 0.35f);
        return Rgb.Mix(stone, topDark, Rgb.Smooth(0.1f, 0.05f, second - near));
    }

    private Vector3 Facets(float x, float y)
    {
        var (near, second, cell, dx, dy) = cells.At(x * 0.9f, y * 1.05f);
        var tone = TerrainHash.Unit(cell);
        var facet = tone < 0.3f ? topDark : tone < 0.75f ? topBase : topMid;
        // Each stone is a low dome lit from the upper left.
        facet = Rgb.Scale(facet, 1f + 0.45f * (dy - dx) * 0.7071f);
        facet = Rgb.Mix(facet, topLight, Rgb.Smooth(0.55f, 0.75f, shade.Fractal(x * 2f, y * 2f, 1)) * 0.35f);
        return Rgb.Mix(facet, Rgb.Scale(topDark, 0.8f), Rgb.Smooth(0.07f, 0.025f, second - near));
    }

    private Vector3 Leaves(float x, float y, float scale)
    {
        var n = leaves.Fractal(x * scale, y * scale, 2);
        var c = Rgb.Mix(topBase, topMid, Rgb.Smooth(0.45f, 0.6f, n));
        c = Rgb.Mix(c, topLight, Rgb.Smooth(0.68f, 0.76f, n) * 0.8f);
        return Rgb.Mix(c, topDark, Rgb.Smooth(0.32f, 0.24f, n));
    }
}

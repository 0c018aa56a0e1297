/*
 * Scatters small details over open ground by visiting a fine grid and moving each point at random
 * inside its cell. AddTo rejects points too near walls, chasms or water, then uses two rolls to
 * choose at most one detail and calls the matching Add method. Each method fixes its shape and
 * colours immediately and registers a lambda that only paints. The same detail therefore looks
 * alike in all the chunks it touches. The box registered with it must cover all its paint, or a
 * neighbouring chunk will skip its share.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// Small things scattered over open ground, never on a grid: grass tufts and blades and flowers; on earth,
/// stones and roots; on flagstones, moss; on snow, glinting crystals and bare rocks.
/// </summary>
public sealed class GroundDetails : IDetailPainter
{
    // Units between scatter points; each point holds at most one detail.
    private const float Spacing = 0.3f;

    // The frame's grass tuft, in pixels around its foot.
    private static readonly SKPoint[] Tuft =
        [new(-8, 0), new(-11, -11), new(-4, -4), new(-1, -17), new(3, -5), new(10, -13), new(8, 0)];

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        var look = palette.Ground;
        // Rows run from high y to low, that is from north to south. The list keeps this order
        // within a layer, so a southern tuft is painted over the one behind it.
        for (var gy = (int)(layout.Height / Spacing) - 1; gy >= 0; gy--)
        {
            for (var gx = 0; gx < (int)(layout.Width / Spacing); gx++)
            {
                // Each cell has its own generator, seeded from its position, so a change in one
                // cell leaves the details of the others as they were.
                var random = new ScatterRandom(fields.Seed, gx, gy, 1101);
                var x = layout.MinX + (gx + random.Next()) * Spacing;
                var y = layout.MinY + (gy + random.Next()) * Spacing;
                if (!OnGround(fields, x, y, out var onPath))
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                // Dividing by the density widens the bands below: at density 2 a raw value of 0.08
                // becomes 0.04 and gives a tuft. At density 0 the quotient is infinite or not a
                // number, every comparison fails, and nothing is placed.
                var roll = random.Next() / look.DetailDensity;
                // The floor avoids a division by zero. At 0.01 a raw value must be under 0.00018
                // to give flowers.
                var flower = random.Next() / MathF.Max(look.FlowerDensity, 0.01f);
                if (onPath)
                {
                    if (roll < 0.05f)
                        AddBlades(list, px, py, look, ref random);
                    continue;
                }
                // Flowers go first and win over the other roll. At density 1 the bands of roll are
                // 0.05 for tufts, the next 0.17 for small marks and a last 0.006 for stones;
                // anything higher leaves the cell empty.
                if (flower < 0.018f)
                    AddFlowers(list, px, py, look, ref random);
                else if (roll < 0.05f)
                    AddTuft(list, px, py, look, ref random);
                else if (roll < 0.22f)
                    AddSmall(list, px, py, look, ref random);
                else if (roll < 0.226f)
                    AddStone(list, px, py, palette, ref random);
            }
        }
    }

    /// <summary>Open ground away from walls, chasms and water; on a path's edge counts as path.</summary>
    private static bool OnGround(TerrainFields fields, float x, float y, out bool onPath)
    {
        // The fields are negative outside their region. With the limit of 0.05 below, onPath
        // matters only in a narrow strip along the edge, from -0.04 to 0.05; points deeper in the
        // path are rejected.
        onPath = fields.At(fields.Path, x, y) > -0.04f;
        return fields.At(fields.Solid, x, y) < -0.12f && fields.At(fields.Pit, x, y) < -0.12f
            && fields.At(fields.Water, x, y) < -0.1f && fields.At(fields.Path, x, y) < 0.05f;
    }

    private static void AddTuft(DecorationList list, float px, float py, GroundLook look, ref ScatterRandom random)
    {
        var scale = random.Range(0.75f, 1.2f);
        var flip = random.Next() < 0.5f ? -1 : 1;
        var colour = random.Next() < 0.55f ? look.DetailDark : look.DetailLight;
        // The flip mirrors the tuft about its foot: at scale 1 the point (10, -13) lands 10 pixels
        // left of px instead of right.
        var points = Tuft.Select(p => new SKPoint(px + p.X * scale * flip, py + p.Y * scale)).ToArray();
        // Snow overrides the colour after the draw, so the sequence of random numbers is the same
        // for all styles.
        if (look.Style == GroundStyle.Snow)
            colour = look.DetailDark;
        list.Add(DetailLayer.Ground, Paints.Bounds(points, 2), canvas =>
        {
            using var path = Paints.Polygon(points);
            using var fill = Paints.Fill(colour);
            canvas.DrawPath(path, fill);
        });
    }

    /// <summary>A few single blades, thin strokes leaning one way.</summary>
    private static void AddBlades(DecorationList list, float px, float py, GroundLook look, ref ScatterRandom random)
    {
        var count = 2 + random.Below(3);
        var lean = random.Range(-3, 3);
        var blades = new (SKPoint Foot, SKPoint Tip)[count];
        for (var i = 0; i < count; i++)
        {
            // Feet stand 3 pixels apart: four blades start at -6, -3, 0 and 3 from px.
            var foot = new SKPoint(px + i * 3 - count * 1.5f, py);
            blades[i] = (foot, new SKPoint(foot.X + lean + random.Range(-2, 2), py - random.Range(6, 11)));
        }
        var colour = random.Next() < 0.6f ? look.DetailDark : look.DetailLight;
        // The furthest tip is 6 + 3 + 2 = 11 pixels to the left, and half the stroke makes it
        // 11.85, just inside the 12. Longer or more blades need a wider box.
        list.Add(DetailLayer.Ground, new SKRect(px - 12, py - 14, px + 12, py + 2), canvas =>
        {
            using var line = Paints.Stroke(colour, 1.7f, 0.85f);
            foreach (var (foot, tip) in blades)
                canvas.DrawLine(foot, tip, line);
        });
    }

    /// <summary>The ground's small marks: blades on grass, crumbs on earth, moss in joints, glints on snow.</summary>
    private static void AddSmall(DecorationList list, float px, float py, GroundLook look, ref ScatterRandom random)
    {
        switch (look.Style)
        {
            case GroundStyle.Grass:
                AddBlades(list, px, py, look, ref random);
                break;
            case GroundStyle.Earth:
                AddCrumb(list, px, py, look, ref random);
                break;
            case GroundStyle.Snow:
                AddGlint(list, px, py, ref random);
                break;
            default:
                if (random.Next() < 0.4f)
                    AddBlades(list, px, py, look with { DetailLight = look.DetailDark }, ref random);
                break;
        }
    }

    private static void AddCrumb(DecorationList list, float px, float py, GroundLook look, ref ScatterRandom random)
    {
        var r = random.Range(1.6f, 3.4f);
        var top = random.Next() < 0.5f ? look.DetailLight : look.Bright;
        list.Add(DetailLayer.Ground, new SKRect(px - 6, py - 6, px + 6, py + 6), canvas =>
        {
            using var under = Paints.Fill(look.DetailDark, 0.8f);
            canvas.DrawOval(px + 0.5f, py + 1f, r, r * 0.7f, under);
            using var lit = Paints.Fill(top);
            canvas.DrawOval(px, py, r * 0.85f, r * 0.6f, lit);
        });
    }

    private static void AddGlint(DecorationList list, float px, float py, ref ScatterRandom random)
    {
        var size = random.Range(2f, 3.5f);
        list.Add(DetailLayer.Ground, new SKRect(px - 5, py - 5, px + 5, py + 5), canvas =>
        {
            using var glint = Paints.Stroke(SKColors.White, 1.2f, 0.9f);
            canvas.DrawLine(px - size, py, px + size, py, glint);
            canvas.DrawLine(px, py - size, px, py + size, glint);
        });
    }

    /// <summary>The frame's flower: two pale blossoms and a white one, or a single coloured one.</summary>
    private static void AddFlowers(DecorationList list, float px, float py, GroundLook look, ref ScatterRandom random)
    {
        var main = look.Flowers[0];
        // A palette with one flower colour uses it for both roles; Flowers must hold at least one
        // entry.
        var second = look.Flowers[Math.Min(1, look.Flowers.Length - 1)];
        var accent = look.Flowers[random.Below(look.Flowers.Length)];
        var odd = random.Next() < 0.3f;
        list.Add(DetailLayer.Ground, new SKRect(px - 10, py - 6, px + 14, py + 12), canvas =>
        {
            // An odd group swaps the colour of the first two blossoms only, and the third keeps
            // the second colour.
            using var first = Paints.Fill(odd ? accent : main);
            using var other = Paints.Fill(second);
            canvas.DrawCircle(px, py, 3f, first);
            canvas.DrawCircle(px + 8, py + 4, 2.4f, first);
            canvas.DrawCircle(px - 5, py + 7, 2f, other);
        });
    }

    /// <summary>A loose stone, inked, with a lit top and a contact shadow.</summary>
    private static void AddStone(DecorationList list, float px, float py, TerrainPalette palette, ref ScatterRandom random)
    {
        var rock = Boulder.Make(px, py, random.Range(7, 13), ref random);
        var wall = palette.Wall;
        // The stone borrows the wall's first and last block tones, so loose rocks match the walls
        // around them.
        list.Add(DetailLayer.Ground, rock.Bounds, canvas => rock.Draw(canvas, palette.Ink, wall.Blocks[0], wall.Blocks[^1], wall.BlockLight, palette.Shadow));
    }
}

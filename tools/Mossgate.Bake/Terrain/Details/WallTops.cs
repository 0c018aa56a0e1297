/*
 * Covers wall regions with crowns, boulders or moss, depending on the palette's wall top style.
 * AddTo picks one of three scatter methods, and all of them walk a jittered grid with a generator
 * per cell and use the Solid field to judge how far a point lies inside the wall. Crowns are
 * collected and sorted before being queued, because they overlap; boulders and moss are queued as
 * they are found. Random choices are made while scattering, and the queued callbacks only paint
 * the results.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// What stands on top of the wall regions and fills everything beyond the map: tree crowns, hedge clumps,
/// boulders or moss on stone. Crowns may lean a little over the edge, as trees do, but never far.
/// </summary>
public sealed class WallTops : IDetailPainter
{
    // Units: how far a crown may reach past the wall's edge over open ground.
    private const float Overhang = 0.2f;

    // Units: moss grows on stone near the rooms, not deep in the dark beyond.
    private const float MossReach = 1.5f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var look = palette.Wall;
        // Canopy and Hedge share one method and differ in density, size and shadows. A style not
        // named here gets moss.
        switch (look.Top)
        {
            case WallTopStyle.Canopy:
                AddCrowns(list, fields, palette, spacing: 0.8f, minRadius: 0.42f, maxRadius: 0.72f, shadows: true);
                break;
            case WallTopStyle.Hedge:
                AddCrowns(list, fields, palette, spacing: 0.34f, minRadius: 0.2f, maxRadius: 0.3f, shadows: false);
                break;
            case WallTopStyle.Rock:
                AddBoulders(list, fields, palette);
                break;
            default:
                AddMoss(list, fields, palette);
                break;
        }
    }

    private static void AddCrowns(DecorationList list, TerrainFields fields, TerrainPalette palette,
        float spacing, float minRadius, float maxRadius, bool shadows)
    {
        var layout = fields.Layout;
        var crowns = new List<Crown>();
        var columns = (int)(layout.Width / spacing);
        var rows = (int)(layout.Height / spacing);
        for (var gy = 0; gy < rows; gy++)
        {
            for (var gx = 0; gx < columns; gx++)
            {
                var random = new ScatterRandom(fields.Seed, gx, gy, 801);
                var x = layout.MinX + (gx + 0.5f + random.Range(-0.4f, 0.4f)) * spacing;
                var y = layout.MinY + (gy + 0.5f + random.Range(-0.4f, 0.4f)) * spacing;
                var inside = fields.At(fields.Solid, x, y);
                // Near the edge a crown shrinks so that it passes it by no more than Overhang. For
                // the canopy, 0.3 inside caps the radius at 0.5, while 0.05 inside caps it at
                // 0.25, below the 0.294 minimum, and the crown is dropped. The hedge's minimum is
                // 0.14, so its centres may have a Solid value down to -0.06.
                var radius = MathF.Min(random.Range(minRadius, maxRadius), inside + Overhang);
                if (radius < minRadius * 0.7f)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                // Grow goes on drawing from the cell's generator, so the position and radius draws
                // must stay ahead of it.
                crowns.Add(Crown.Grow(px, py, radius * layout.PixelsPerUnit, ref random));
            }
        }

        // Lower crowns stand in front of higher ones.
        crowns.Sort((a, b) => a.Y.CompareTo(b.Y));
        var look = palette.Wall;
        foreach (var crown in crowns)
        {
            // Shadows go to a layer of their own, apart from the crowns that cast them.
            if (shadows)
                list.Add(DetailLayer.WallShadow, crown.ShadowBounds, canvas => crown.DrawShadow(canvas, palette.Shadow));
            list.Add(DetailLayer.WallTop, crown.Bounds, canvas => crown.Draw(canvas, palette.Ink, look));
        }
    }

    private static void AddBoulders(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        // Wide enough that, with only about a fifth of the cells kept, boulders stay sparse.
        const float spacing = 1.1f;
        for (var gy = 0; gy < (int)(layout.Height / spacing); gy++)
        {
            for (var gx = 0; gx < (int)(layout.Width / spacing); gx++)
            {
                var random = new ScatterRandom(fields.Seed, gx, gy, 802);
                if (random.Next() > 0.22f)
                    continue;
                var x = layout.MinX + (gx + random.Next()) * spacing;
                var y = layout.MinY + (gy + random.Next()) * spacing;
                var radius = random.Range(0.16f, 0.38f);
                // A boulder must fit wholly on the wall with 0.08 to spare, so the largest needs
                // 0.46. Unlike a crown, one that doesn't fit is skipped, not shrunk.
                if (fields.At(fields.Solid, x, y) < radius + 0.08f)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                var rock = Boulder.Make(px, py, radius * layout.PixelsPerUnit, ref random);
                list.Add(DetailLayer.WallTop, rock.Bounds, canvas => rock.Draw(canvas, palette.Ink, palette.Wall.TopBase, palette.Wall.TopMid, palette.Wall.TopLight, palette.Shadow));
            }
        }
    }

    private static void AddMoss(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        const float spacing = 0.9f;
        // Moss takes its colours from the wall's Hangings, which must hold at least one entry
        // because one is picked by index below.
        var moss = palette.Wall.Hangings;
        for (var gy = 0; gy < (int)(layout.Height / spacing); gy++)
        {
            for (var gx = 0; gx < (int)(layout.Width / spacing); gx++)
            {
                var random = new ScatterRandom(fields.Seed, gx, gy, 803);
                if (random.Next() > 0.3f)
                    continue;
                var x = layout.MinX + (gx + random.Next()) * spacing;
                var y = layout.MinY + (gy + random.Next()) * spacing;
                var inside = fields.At(fields.Solid, x, y);
                // Keeps moss in a band from 0.12 to 1.5 units inside the wall, clear of the edge
                // and of the deep interior.
                if (inside < 0.12f || inside > MossReach)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                // Three to six blobs, each sized first and then placed by its top left corner.
                // ToArray matters: the queries are lazy, and without it the draws would happen at
                // paint time, after the colour's, and again on each repaint.
                var blobs = Enumerable.Range(0, 3 + random.Below(4))
                    .Select(_ => new SKRect(0, 0, random.Range(6, 14), random.Range(4, 9)))
                    .Select(r => SKRect.Create(px + random.Range(-14, 14), py + random.Range(-8, 8), r.Width, r.Height))
                    .ToArray();
                var colour = moss[random.Below(moss.Length)];
                // A blob reaches at most 14 + 14 = 28 pixels right and 8 + 9 = 17 down, so these
                // bounds hold them all.
                list.Add(DetailLayer.WallTop, new SKRect(px - 30, py - 20, px + 30, py + 20), canvas =>
                {
                    using var fill = Paints.Fill(colour, 0.75f);
                    foreach (var b in blobs)
                        canvas.DrawOval(b, fill);
                });
            }
        }
    }
}

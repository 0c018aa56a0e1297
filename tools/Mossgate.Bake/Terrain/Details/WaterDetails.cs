/*
 * Adds foam, ripples and glints to water, trying one jittered point per 0.22-unit cell. AddTo
 * reads the Water field to tell shore from open water, and a single roll then decides which mark,
 * if any, the point gets. AddDash draws both foam and glints, while AddRipple draws the arcs; both
 * queue their strokes on the Water layer.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>Ripple strokes on open water, foam dashes along the near shore and small sky glints.</summary>
public sealed class WaterDetails : IDetailPainter
{
    private const float Spacing = 0.22f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        var look = palette.Water;
        for (var gy = 0; gy < (int)(layout.Height / Spacing); gy++)
        {
            for (var gx = 0; gx < (int)(layout.Width / Spacing); gx++)
            {
                var random = new ScatterRandom(fields.Seed, gx, gy, 1301);
                var x = layout.MinX + (gx + random.Next()) * Spacing;
                var y = layout.MinY + (gy + random.Next()) * Spacing;
                var inside = fields.At(fields.Water, x, y);
                // Besides lying in water, a point needs a WaterDrop of at least 0.3, which keeps
                // marks off the strip where that field is small.
                if (inside < 0.03f || fields.At(fields.WaterDrop, x, y) < 0.3f)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                var roll = random.Next();
                // Near the shore half the rolls give foam. Beyond 0.25, rolls below 0.08 give a
                // ripple and those from 0.08 to 0.1 a glint, so the order of the last two tests
                // matters. Between 0.14 and 0.25 the water stays plain.
                if (inside < 0.14f && roll < 0.5f)
                    AddDash(list, px, py, random.Range(4, 9), look.Foam, 0.85f, 2.4f);
                else if (inside > 0.25f && roll < 0.08f)
                    AddRipple(list, px, py, random.Range(8, 18), look.Foam, ref random);
                else if (inside > 0.25f && roll < 0.1f)
                    AddDash(list, px, py, random.Range(2, 4), look.Sky, 0.9f, 2f);
            }
        }
    }

    private static void AddDash(DecorationList list, float px, float py, float half, SKColor colour, float alpha, float width)
    {
        list.Add(DetailLayer.Water, new SKRect(px - half - 3, py - 3, px + half + 3, py + 3), canvas =>
        {
            using var line = Paints.Stroke(colour, width, alpha);
            canvas.DrawLine(px - half, py, px + half, py, line);
        });
    }

    /// <summary>A shallow arc, as the light catches a ripple, sometimes with a shorter one under it.</summary>
    private static void AddRipple(DecorationList list, float px, float py, float half, SKColor colour, ref ScatterRandom random)
    {
        // Drawn now because a lambda can't capture a ref parameter, and so that repainting gives
        // the same ripple.
        var second = random.Next() < 0.5f;
        list.Add(DetailLayer.Water, new SKRect(px - half - 3, py - 6, px + half + 3, py + 10), canvas =>
        {
            using var line = Paints.Stroke(colour, 2f, 0.7f);
            using var builder = new SKPathBuilder();
            builder.MoveTo(px - half, py);
            builder.QuadTo(px, py - 4, px + half, py);
            if (second)
            {
                // Half as long as the first arc, 5 pixels lower and 4 to the right. It joins the
                // same path, so one stroke paints both.
                builder.MoveTo(px - half * 0.5f + 4, py + 5);
                builder.QuadTo(px + 4, py + 2, px + half * 0.5f + 4, py + 5);
            }
            using var path = builder.Detach();
            canvas.DrawPath(path, line);
        });
    }
}

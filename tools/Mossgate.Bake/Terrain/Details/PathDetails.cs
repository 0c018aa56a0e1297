/*
 * Scatters pebbles and short worn grooves over paths by walking a grid of 0.28-unit cells and
 * trying one random point per cell. AddTo samples the Path field there, drops points outside or
 * too near the edge, and lets one roll pick pebble, groove or nothing. Nothing is painted at once:
 * shapes and colours are settled first, then queued on the Ground layer with bounds and a drawing
 * callback.
 */
using System.Numerics;
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>Pebbles strewn along paths, and faint ruts that follow the path's direction.</summary>
public sealed class PathDetails : IDetailPainter
{
    private const float Spacing = 0.28f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        var look = palette.Path;
        for (var gy = 0; gy < (int)(layout.Height / Spacing); gy++)
        {
            for (var gx = 0; gx < (int)(layout.Width / Spacing); gx++)
            {
                // A fresh generator per cell, keyed by seed and cell, keeps one cell's result
                // independent of its neighbours. Draws are consumed in order, so an extra one
                // shifts those after it in the cell.
                var random = new ScatterRandom(fields.Seed, gx, gy, 1201);
                var x = layout.MinX + (gx + random.Next()) * Spacing;
                var y = layout.MinY + (gy + random.Next()) * Spacing;
                var inside = fields.At(fields.Path, x, y);
                if (inside < 0.05f)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                var roll = random.Next();
                // One roll serves both cases: below 0.13 is a pebble, 0.13 to 0.17 a rut, and the
                // rut also needs more than 0.2 of path around it.
                if (roll < 0.13f)
                {
                    var rx = random.Range(2.6f, 4.6f);
                    var ry = rx * random.Range(0.6f, 0.8f);
                    var colour = random.Next() < 0.55f ? look.PebbleDark : look.PebbleLight;
                    list.Add(DetailLayer.Ground, new SKRect(px - 6, py - 5, px + 6, py + 5), canvas =>
                    {
                        using var fill = Paints.Fill(colour);
                        canvas.DrawOval(px, py, rx, ry, fill);
                    });
                }
                else if (roll < 0.17f && inside > 0.2f)
                {
                    AddRut(list, fields, x, y, px, py, look, ref random);
                }
            }
        }
    }

    /// <summary>A short worn groove along the path: across the gradient of its distance field.</summary>
    private static void AddRut(DecorationList list, TerrainFields fields, float x, float y, float px, float py, PathLook look, ref ScatterRandom random)
    {
        const float h = 0.1f;
        // Central differences, left undivided by 2h because only the direction matters. A gradient
        // of (1, 0) becomes along (0, -1), a vertical groove on screen.
        var gradient = new Vector2(
            fields.At(fields.Path, x + h, y) - fields.At(fields.Path, x - h, y),
            fields.At(fields.Path, x, y + h) - fields.At(fields.Path, x, y - h));
        // Where the field is flat there is no direction to follow, and normalizing a zero vector
        // would give NaN.
        if (gradient.LengthSquared() < 1e-6f)
            return;
        // Along the path is across the gradient; flip y for the screen.
        var along = Vector2.Normalize(new Vector2(-gradient.Y, -gradient.X));
        var half = random.Range(14, 26);
        var bend = random.Range(-3, 3);
        var from = new SKPoint(px - along.X * half, py - along.Y * half);
        var to = new SKPoint(px + along.X * half, py + along.Y * half);
        // The control point sits up to 3 pixels off the line; a quadratic curve reaches half of
        // that, so the groove bows by 1.5 at most.
        var control = new SKPoint(px - along.Y * bend, py + along.X * bend);
        var colour = Paints.Mix(look.Edge, look.Rim, 0.25f);
        list.Add(DetailLayer.Ground, new SKRect(px - half - 6, py - half - 6, px + half + 6, py + half + 6), canvas =>
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(from);
            builder.QuadTo(control, to);
            using var path = builder.Detach();
            using var groove = Paints.Stroke(colour, 2.2f, 0.55f);
            canvas.DrawPath(path, groove);
        });
    }
}

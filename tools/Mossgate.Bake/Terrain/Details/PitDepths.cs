/*
 * Fills the visible depth of a chasm with spires standing in rows. AddTo walks a jittered grid
 * from the far row to the near one, uses the PitDrop and Pit fields to reject feet that are too
 * high or too close to a side, and sizes and tints the rest by their drop. Each survivor becomes
 * an immutable Spire, queued on the PitDepth layer with its bounds and its Draw method. When
 * called, Draw paints a silhouette chosen by the palette's depth style, then mist over its foot.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// What stands far below in a chasm: rows of pine tops, rock needles or crystals, darker the nearer they are,
/// their feet lost in the mist.
/// </summary>
public sealed class PitDepths : IDetailPainter
{
    // Units: spacing of the rows, and how far below the far rim the first row stands (under the cliff).
    private const float Spacing = 0.42f;
    /// <summary>
    /// Much less than a spire's usual height of 0.7 to 1.25, so successive rows overlap.
    /// </summary>
    private const float RowSpacing = 0.38f;
    /// <summary>
    /// Serves three times: as the least drop for a foot, in the height cap, and as the start of the
    /// colour ramp.
    /// </summary>
    private const float FirstRow = 0.95f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var layout = fields.Layout;
        var unit = layout.PixelsPerUnit;
        var look = palette.Pit;
        var rows = (int)(layout.Height / RowSpacing);
        var columns = (int)(layout.Width / Spacing);
        // From the top of the screen down, so nearer rows cover farther ones.
        for (var gy = rows - 1; gy >= 0; gy--)
        {
            for (var gx = 0; gx < columns; gx++)
            {
                var random = new ScatterRandom(fields.Seed, gx, gy, 1001);
                if (random.Next() > 0.55f)
                    continue;
                var x = layout.MinX + (gx + 0.5f + random.Range(-0.45f, 0.45f)) * Spacing;
                // The jitter stays within one row, so going down by gy still adds spires in order
                // of depth from row to row.
                var y = layout.MinY + (gy + random.Range(0f, 1f)) * RowSpacing;
                var drop = fields.At(fields.PitDrop, x, y);
                if (drop < FirstRow || drop > 100)
                    continue;
                // The cap keeps the tip at least 0.76 units below the far rim, under the slabs
                // PitRims hangs there. A drop of 1.5 allows a height of 0.74; at 0.95 only 0.19 is
                // left, which the 0.3 minimum below rejects, so a spire really needs a drop of
                // about 1.06.
                var height = MathF.Min(random.Range(0.7f, 1.25f), drop - FirstRow * 0.8f);
                var width = height * random.Range(0.45f, 0.6f);
                // The pit is tested at both ends of the foot as well as its centre, so a wide
                // spire can't stand partly in the side wall.
                if (height < 0.3f || fields.At(fields.Pit, x - width / 2, y) < 0.05f || fields.At(fields.Pit, x + width / 2, y) < 0.05f
                    || fields.At(fields.Pit, x, y) < 0.12f)
                    continue;
                var (px, py) = layout.PixelOf(x, y);
                var near = Rgb(look, drop);
                var spire = new Spire(px, py, width * unit, height * unit, look.Depth, near, look.Bottom, random.Next());
                list.Add(DetailLayer.PitDepth, spire.Bounds, spire.Draw);
            }
        }
    }

    /// <summary>
    /// Blends from FarSpires to NearSpires over 2.2 units of drop: 0.95 gives 0, 2.05 gives 0.5,
    /// and 3.15 or more gives 1.
    /// </summary>
    private static SKColor Rgb(PitLook look, float drop) =>
        Paints.Mix(look.FarSpires, look.NearSpires, Math.Clamp((drop - FirstRow) / 2.2f, 0f, 1f));

    /// <summary>One pine, needle or crystal, with the mist rising over its foot.</summary>
    private sealed record Spire(float X, float Y, float Width, float Height, DepthStyle Style, SKColor Colour, SKColor Mist, float Variety)
    {
        public SKRect Bounds => new(X - Width, Y - Height - 4, X + Width, Y + 4);

        public void Draw(SKCanvas canvas)
        {
            using var fill = Paints.Fill(Colour);
            // Rocks and Roots share the needle shape; a style without a case of its own comes out
            // as a pine.
            switch (Style)
            {
                case DepthStyle.Crystals:
                    DrawCrystal(canvas, fill);
                    break;
                case DepthStyle.Rocks or DepthStyle.Roots:
                    DrawNeedle(canvas, fill);
                    break;
                default:
                    DrawPine(canvas, fill);
                    break;
            }
            using var mist = new SKPaint();
            var from = Y - Height * 0.55f;
            // Only y matters to this gradient, so both points use x = 0. It runs from clear at 55%
            // of the height to alpha 225 at the foot, and Clamp holds that value for the 2 pixels
            // below Y. It must come after the silhouette to hide its base.
            mist.Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, Y),
                [Mist.WithAlpha(0), Mist.WithAlpha(225)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(X - Width * 0.75f, from, X + Width * 0.75f, Y + 2), mist);
        }

        private void DrawPine(SKCanvas canvas, SKPaint fill)
        {
            // The upper triangle starts at 0.38 of the height, where the lower one has narrowed to
            // about half its base, so its wider 0.72 base juts out as a second tier of branches.
            var half = Width / 2;
            using var lower = Paints.Polygon([new(X - half, Y), new(X, Y - Height * 0.75f), new(X + half, Y)]);
            canvas.DrawPath(lower, fill);
            using var upper = Paints.Polygon([new(X - half * 0.72f, Y - Height * 0.38f), new(X, Y - Height), new(X + half * 0.72f, Y - Height * 0.38f)]);
            canvas.DrawPath(upper, fill);
        }

        private void DrawNeedle(SKCanvas canvas, SKPaint fill)
        {
            var half = Width * (0.28f + Variety * 0.12f);
            using var rock = Paints.Polygon(
            [
                new(X - half, Y), new(X - half * 0.8f, Y - Height * 0.7f), new(X - half * 0.3f, Y - Height),
                new(X + half * 0.45f, Y - Height * 0.92f), new(X + half * 0.85f, Y - Height * 0.6f), new(X + half, Y),
            ]);
            canvas.DrawPath(rock, fill);
            using var lit = Paints.Fill(SKColors.White, 0.1f);
            // Repeats the rock's first three points so the light follows its left edge; change
            // both polygons together.
            using var side = Paints.Polygon([new(X - half, Y), new(X - half * 0.8f, Y - Height * 0.7f), new(X - half * 0.3f, Y - Height), new(X - half * 0.1f, Y)]);
            canvas.DrawPath(side, lit);
        }

        private void DrawCrystal(SKCanvas canvas, SKPaint fill)
        {
            var half = Width * 0.3f;
            using var glow = new SKPaint { IsAntialias = true };
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(X, Y - Height * 0.5f), Height * 0.7f,
                [SKColors.White.WithAlpha(60), SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp);
            // The glow goes down before the shard, which then covers its middle and leaves a halo
            // around the edges.
            canvas.DrawCircle(X, Y - Height * 0.5f, Height * 0.7f, glow);
            using var shard = Paints.Polygon(
                [new(X - half, Y), new(X - half, Y - Height * 0.75f), new(X, Y - Height), new(X + half, Y - Height * 0.75f), new(X + half, Y)]);
            canvas.DrawPath(shard, fill);
            using var lit = Paints.Fill(SKColors.White, 0.35f);
            // The left half of the shard, split at X, is lightened so that the crystal seems to
            // have two facets.
            using var face = Paints.Polygon([new(X - half, Y), new(X - half, Y - Height * 0.75f), new(X, Y - Height), new(X, Y)]);
            canvas.DrawPath(face, lit);
        }
    }
}

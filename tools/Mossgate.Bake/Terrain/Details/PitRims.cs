using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using Mossgate.Campaign.Levels;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// The rims of chasms. The far (upper) rim shows a cliff of inked rock slabs hanging into the dark; the sides
/// show narrow rock walls, the near lip a thin jagged edge; along every rim the ground ends in a lit lip and
/// an ink line, exactly on the cells' edge where bodies start to fall.
/// </summary>
public sealed class PitRims : IDetailPainter
{
    // Units: the far cliff's usual depth, and the width of the side walls and the near lip.
    private const float CliffDepth = 0.66f;
    private const float SideWidth = 0.2f;
    private const float LipHeight = 0.14f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var segments = Outlines.Of(fields.Map, k => k == TerrainKind.Pit);
        var look = palette.Pit;
        var lips = new List<(SKPoint From, SKPoint To)>();
        foreach (var s in segments.Where(s => !s.RegionBelow))
        {
            var (fx, fy) = fields.Layout.PixelOf(s.From.X, s.From.Y);
            var (tx, ty) = fields.Layout.PixelOf(s.To.X, s.To.Y);
            var random = new ScatterRandom(fields.Seed, (int)fx, (int)fy, 901);
            var band = s.RegionAbove ? LipHeight : SideWidth;
            var points = JaggedBand(new SKPoint(fx, fy), new SKPoint(tx, ty), band * fields.Layout.PixelsPerUnit, ref random);
            var tone = s.RegionEast ? look.Rock[^1] : s.RegionWest ? look.Rock[0] : look.Rock[1 % look.Rock.Length];
            list.Add(DetailLayer.PitRim, Paints.Bounds(points, 4), canvas => DrawRock(canvas, points, tone, palette.Ink, null));
            lips.Add((new SKPoint(fx, fy), new SKPoint(tx, ty)));
        }
        foreach (var s in segments.Where(s => s.RegionBelow))
        {
            AddCliff(list, fields, palette, s);
            var (fx, fy) = fields.Layout.PixelOf(s.From.X, s.From.Y);
            var (tx, ty) = fields.Layout.PixelOf(s.To.X, s.To.Y);
            lips.Add((new SKPoint(fx, fy), new SKPoint(tx, ty)));
        }
        foreach (var (from, to) in lips)
        {
            var bounds = new SKRect(MathF.Min(from.X, to.X) - 6, MathF.Min(from.Y, to.Y) - 6, MathF.Max(from.X, to.X) + 6, MathF.Max(from.Y, to.Y) + 6);
            var normal = Normal(from, to);
            list.Add(DetailLayer.PitRim, bounds, canvas =>
            {
                // The lit lip lies on the ground side (left of the segment), the ink on the edge itself.
                using var lit = Paints.Stroke(look.Lip, 4f);
                canvas.DrawLine(from.X + normal.X * 3, from.Y + normal.Y * 3, to.X + normal.X * 3, to.Y + normal.Y * 3, lit);
                using var ink = Paints.Ink(palette.Ink);
                canvas.DrawLine(from, to, ink);
            });
        }
    }

    /// <summary>The slabs of the far cliff along one rim, each as deep as the chasm allows.</summary>
    private static void AddCliff(DecorationList list, TerrainFields fields, TerrainPalette palette, OutlineSegment rim)
    {
        var layout = fields.Layout;
        var unit = layout.PixelsPerUnit;
        var (left, top) = layout.PixelOf(rim.From.X, rim.From.Y);
        var (right, _) = layout.PixelOf(rim.To.X, rim.To.Y);
        var random = new ScatterRandom(fields.Seed, (int)left, (int)top, 902);
        var look = palette.Pit;
        var x = left - 3;
        while (x < right)
        {
            var width = MathF.Min(random.Range(36, 80), right + 3 - x);
            if (right + 3 - (x + width) < 20)
                width = right + 3 - x;
            var middle = x + width / 2;
            var (wx, _) = layout.WorldOf(middle, top + 2);
            var deep = MathF.Min(CliffDepth * random.Range(0.8f, 1.1f), Below(fields, wx, rim.From.Y) - 0.12f) * unit;
            if (deep < 8)
                deep = 8;
            var skew = random.Range(-10, 10);
            SKPoint[] slab =
            [
                new(x, top - 1), new(x + width, top - 1), new(x + width + skew * 0.3f, top + deep * random.Range(0.7f, 0.95f)),
                new(middle + skew, top + deep), new(x + skew * 0.2f, top + deep * random.Range(0.75f, 1f)),
            ];
            var tone = look.Rock[random.Below(look.Rock.Length)];
            var crack = new SKPoint[] { new(middle + random.Range(-8, 8), top + 4), new(middle + random.Range(-10, 10), top + deep * 0.65f) };
            list.Add(DetailLayer.PitRim, Paints.Bounds(slab, 4), canvas => DrawRock(canvas, slab, tone, palette.Ink, crack));
            if (look.Depth == DepthStyle.Roots && random.Next() < 0.45f)
                AddDanglingRoot(list, new SKPoint(middle + random.Range(-12, 12), top + deep - 4), random.Range(0.3f, 0.9f) * unit, palette, ref random);
            x += width - 2;
        }
    }

    /// <summary>How far the chasm reaches straight down from its far rim at x, in units.</summary>
    private static float Below(TerrainFields fields, float x, float rimY)
    {
        var map = fields.Map;
        var (column, row) = map.CellOf(new System.Numerics.Vector2(x, rimY - map.CellSize * 0.5f));
        var cells = 0;
        while (cells < 8 && map[column, row - cells] == TerrainKind.Pit)
            cells++;
        return cells * map.CellSize;
    }

    private static void AddDanglingRoot(DecorationList list, SKPoint from, float length, TerrainPalette palette, ref ScatterRandom random)
    {
        var sway = random.Range(-14, 14);
        var colour = palette.Wall.Hangings[0];
        var bounds = new SKRect(from.X - 24, from.Y - 4, from.X + 24, from.Y + length + 4);
        list.Add(DetailLayer.PitRim, bounds, canvas =>
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(from);
            builder.QuadTo(from.X + sway, from.Y + length * 0.5f, from.X - sway * 0.4f, from.Y + length);
            using var path = builder.Detach();
            using var dark = Paints.Stroke(palette.Ink, 5f, 0.8f);
            canvas.DrawPath(path, dark);
            using var body = Paints.Stroke(colour, 2.6f);
            canvas.DrawPath(path, body);
        });
    }

    private static void DrawRock(SKCanvas canvas, SKPoint[] points, SKColor tone, SKColor ink, SKPoint[]? crack)
    {
        using var path = Paints.Polygon(points);
        using (var fill = Paints.Fill(tone))
            canvas.DrawPath(path, fill);
        var bounds = path.Bounds;
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var lit = Paints.Fill(SKColors.White, 0.12f))
            canvas.DrawRect(new SKRect(bounds.Left, bounds.Top, bounds.Left + bounds.Width * 0.38f, bounds.Bottom), lit);
        using (var dark = Paints.Fill(ink, 0.18f))
            canvas.DrawRect(new SKRect(bounds.Left, bounds.Bottom - bounds.Height * 0.3f, bounds.Right, bounds.Bottom), dark);
        canvas.Restore();
        if (crack != null)
        {
            using var line = Paints.Stroke(ink, 1.8f, 0.7f);
            canvas.DrawLine(crack[0], crack[1], line);
        }
        using var outline = Paints.Ink(ink);
        canvas.DrawPath(path, outline);
    }

    /// <summary>
    /// A band along a segment, on its right (the chasm's side), whose inner edge is jagged: a strip of rock.
    /// </summary>
    private static SKPoint[] JaggedBand(SKPoint from, SKPoint to, float width, ref ScatterRandom random)
    {
        var length = SKPoint.Distance(from, to);
        var along = new SKPoint((to.X - from.X) / length, (to.Y - from.Y) / length);
        var inward = new SKPoint(-along.Y, along.X);
        // The left of the segment is open ground; with y down on screen, (-y, x) points to the chasm's side.
        var points = new List<SKPoint> { from, to };
        for (var t = length; t > 0; t -= random.Range(9, 18))
        {
            var depth = width * random.Range(0.55f, 1.15f);
            points.Add(new SKPoint(from.X + along.X * t + inward.X * depth, from.Y + along.Y * t + inward.Y * depth));
        }
        points.Add(new SKPoint(from.X + inward.X * width * 0.8f, from.Y + inward.Y * width * 0.8f));
        return points.ToArray();
    }

    /// <summary>The unit normal on the segment's left (its open side), in pixels with y down.</summary>
    private static SKPoint Normal(SKPoint from, SKPoint to)
    {
        var length = SKPoint.Distance(from, to);
        return new SKPoint((to.Y - from.Y) / length, -(to.X - from.X) / length);
    }
}

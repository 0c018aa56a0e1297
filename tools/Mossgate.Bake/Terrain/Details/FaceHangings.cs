/*
 * Scatters hangings along the top of a wall face and registers each as a decoration in the Hanging
 * layer. Lay walks from left to right, picks position, size and colour, and passes them to the Add
 * method for the wall's style. Those methods make their random choices at once and store only the
 * drawing in a lambda. A hanging that spans several chunks is drawn once for each, so a lambda
 * that drew random numbers would not match across the seam.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>What hangs from a wall's coping over its face: moss drapes and vines, roots, or icicles.</summary>
public sealed class FaceHangings
{
    // Pixels between hangings along the coping, at a density of one.
    private const float Spacing = 34f;

    private readonly WallLook look;
    private readonly SKColor ink;

    public FaceHangings(WallLook look, SKColor ink)
    {
        this.look = look;
        this.ink = ink;
    }

    public void Lay(DecorationList list, SKRect face, float coping, ref ScatterRandom random)
    {
        var reach = face.Height - coping;
        // The density check also protects the step at the end of the loop, which divides by it. A
        // wall with less than 10 pixels under the coping stays bare.
        if (look.HangingDensity <= 0 || reach < 10)
            return;
        var x = face.Left + random.Range(0, Spacing);
        while (x < face.Right - 8)
        {
            var colour = look.Hangings[random.Below(look.Hangings.Length)];
            // The loop stops 8 pixels before the right end, so this width stays above 6 and the
            // hanging ends inside the face.
            var width = MathF.Min(random.Range(26, 54), face.Right - x - 2);
            var drip = random.Range(0.25f, 0.95f) * reach;
            // This is drawn for all styles, though only the default case reads it. Moving or
            // removing a draw changes everything that follows on the same face.
            var kind = random.Next();
            var top = face.Top - 2;
            var at = x;
            switch (look.Hanging)
            {
                case HangingStyle.Roots:
                    AddRoot(list, at, top, drip, width, colour, ref random);
                    break;
                case HangingStyle.Icicles:
                    // Icicles start near the coping's lower edge rather than at its top, and get
                    // less than half the drop of the other styles.
                    AddIcicles(list, at, top + coping, width, drip * 0.45f, ref random);
                    break;
                default:
                    if (kind < 0.3f)
                        AddVine(list, at, top + coping * 0.5f, drip, ref random);
                    else
                        AddDrape(list, at, top, width, Math.Min(drip, reach * 0.9f) + coping * 0.4f, colour, ref random);
                    break;
            }
            // The gap shrinks as density grows, and wider hangings push the next one further. With
            // density 2 and width 40 the step lies between 17 * 0.6 + 14 = 24.2 and 17 * 1.5 + 14
            // = 39.5.
            x += Spacing / look.HangingDensity * random.Range(0.6f, 1.5f) + width * 0.35f;
        }
    }

    /// <summary>A drape of moss over the coping: a band with ragged drips.</summary>
    private void AddDrape(DecorationList list, float x, float top, float width, float drip, SKColor colour, ref ScatterRandom random)
    {
        // This is the depth of the band itself; the two drips, at 0.6 and 0.28 of the width, go
        // below it.
        var a = random.Range(14, 26);
        SKPoint[] points =
        [
            new(x, top), new(x + width, top), new(x + width - 4, top + a), new(x + width - 12, top + a - 6),
            new(x + width * 0.6f, top + drip), new(x + width * 0.48f, top + a - 2), new(x + width * 0.28f, top + a + drip * 0.3f),
            new(x + 2, top + a - 4),
        ];
        var light = Paints.Mix(colour, SKColors.White, 0.22f);
        var dark = Paints.Mix(colour, ink, 0.35f);
        // The margin of 3 matches the shade, which is the same shape moved 3 pixels down.
        list.Add(DetailLayer.Hanging, Paints.Bounds(points, 3), canvas =>
        {
            using var path = Paints.Polygon(points);
            using var shade = Paints.Fill(dark, 0.5f);
            canvas.Save();
            canvas.Translate(1.5f, 3f);
            canvas.DrawPath(path, shade);
            canvas.Restore();
            using var fill = Paints.Fill(colour);
            canvas.DrawPath(path, fill);
            using var dab = Paints.Fill(light, 0.8f);
            canvas.DrawOval(new SKRect(x + width * 0.2f, top + 2, x + width * 0.55f, top + 7), dab);
        });
    }

    /// <summary>A thin vine hanging in a curve with leaves along it.</summary>
    private void AddVine(DecorationList list, float x, float top, float length, ref ScatterRandom random)
    {
        var sway = random.Range(-12, 12);
        var end = new SKPoint(x + sway, top + length);
        // The control point lies on the side opposite to the end, which gives the vine its bow.
        var control = new SKPoint(x - sway * 1.2f, top + length * 0.5f);
        var leaves = new List<(SKPoint At, float Angle, bool Light)>();
        // Steps of 0.12 to 0.2 from 0.15 give five to eight leaves, none at the very root of the
        // vine.
        for (var t = 0.15f; t < 1f; t += random.Range(0.12f, 0.2f))
        {
            var p = Quad(new SKPoint(x, top), control, end, t);
            // Count is read before the leaf is added, so the first leaf turns by -85 to 15 degrees
            // and the next by -15 to 85. Both ranges point to the right, one mostly up and the
            // other mostly down.
            leaves.Add((p, random.Range(-50, 50) + (leaves.Count % 2 == 0 ? -35 : 35), random.Next() < 0.5f));
        }
        var stem = Paints.Mix(look.Hangings[0], ink, 0.3f);
        var dark = look.Hangings[0];
        var light = look.Hangings[^1];
        // Sideways the stem strays at most 14.4 pixels and a leaf adds 11, which stays within 30.
        var bounds = new SKRect(x - 30, top - 4, x + 30, top + length + 10);
        list.Add(DetailLayer.Hanging, bounds, canvas =>
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, top);
            builder.QuadTo(control, end);
            using var path = builder.Detach();
            using var line = Paints.Stroke(stem, 2.4f);
            canvas.DrawPath(path, line);
            using var leafDark = Paints.Fill(dark);
            using var leafLight = Paints.Fill(light);
            foreach (var (at, angle, isLight) in leaves)
            {
                // Without a save and restore for each leaf, the moves and turns would add up from
                // one to the next.
                canvas.Save();
                canvas.Translate(at);
                canvas.RotateDegrees(angle);
                canvas.DrawOval(new SKRect(0, -3, 11, 3), isLight ? leafLight : leafDark);
                canvas.Restore();
            }
        });
    }

    /// <summary>A root that comes over the coping and winds down across the stones, with a side shoot.</summary>
    private void AddRoot(DecorationList list, float x, float top, float length, float width, SKColor colour, ref ScatterRandom random)
    {
        var bend = random.Range(-width, width);
        var end = new SKPoint(x + bend * 0.6f, top + length);
        var c1 = new SKPoint(x + bend, top + length * 0.3f);
        // The second control point swings to the other side, so the root winds in an S.
        var c2 = new SKPoint(x - bend * 0.5f, top + length * 0.7f);
        var thick = random.Range(4f, 8f);
        var shoot = random.Next() < 0.6f;
        // The end is drawn even when there is no shoot, so the number of draws a root takes stays
        // the same.
        var shootEnd = new SKPoint(x + bend * 0.3f + random.Range(-24, 24), top + length * random.Range(0.5f, 0.8f));
        var bounds = new SKRect(x - width - 16, top - 6, x + width + 16, top + length + 10);
        var dark = Paints.Mix(colour, ink, 0.45f);
        var light = Paints.Mix(colour, SKColors.White, 0.2f);
        list.Add(DetailLayer.Hanging, bounds, canvas =>
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(x, top);
            builder.CubicTo(c1, c2, end);
            if (shoot)
            {
                // Quad takes one control point, so the shoot's start is worked out from c1 and
                // end, without c2.
                var from = Quad(new SKPoint(x, top), c1, end, 0.35f);
                builder.MoveTo(from);
                builder.QuadTo(new SKPoint((from.X + shootEnd.X) / 2 + 8, from.Y + 6), shootEnd);
            }
            using var path = builder.Detach();
            // Root and shoot share one path, so the ink of both lies under the body of both and no
            // line cuts across the fork. The extra 2.6 shows as 1.3 on each side.
            using var outline = Paints.Stroke(ink, thick + 2.6f);
            canvas.DrawPath(path, outline);
            using var body = Paints.Stroke(colour, thick);
            canvas.DrawPath(path, body);
            using var shine = Paints.Stroke(light, thick * 0.3f, 0.8f);
            canvas.Save();
            canvas.Translate(-thick * 0.2f, 0);
            canvas.DrawPath(path, shine);
            canvas.Restore();
            using var knot = Paints.Fill(dark);
            canvas.DrawCircle(Quad(new SKPoint(x, top), c1, end, 0.6f), thick * 0.35f, knot);
        });
    }

    /// <summary>A few icicles under the coping, longest in the middle.</summary>
    private void AddIcicles(DecorationList list, float x, float top, float width, float length, ref ScatterRandom random)
    {
        var count = 2 + random.Below(3);
        var spikes = new List<SKPoint[]>();
        for (var i = 0; i < count; i++)
        {
            // Each spike stands in the middle of an equal slot: width 40 with four spikes puts
            // them at 5, 15, 25 and 35.
            var cx = x + width * (i + 0.5f) / count;
            var half = random.Range(3, 6);
            // Each length is drawn on its own, and the added 6 keeps a spike visible when length
            // is small.
            var len = length * random.Range(0.4f, 1f) + 6;
            spikes.Add([new(cx - half, top), new(cx + half, top), new(cx + random.Range(-1.5f, 1.5f), top + len)]);
        }
        var bounds = new SKRect(x - 8, top - 4, x + width + 8, top + length + 12);
        list.Add(DetailLayer.Hanging, bounds, canvas =>
        {
            using var fill = Paints.Fill(look.Hangings[0], 0.92f);
            using var shine = Paints.Fill(SKColors.White, 0.9f);
            using var outline = Paints.Stroke(ink, 1.6f, 0.7f);
            foreach (var s in spikes)
            {
                using var path = Paints.Polygon(s);
                canvas.DrawPath(path, fill);
                canvas.DrawPath(path, outline);
                // The glint starts from the left half of the base and narrows to a point at half
                // the spike's height.
                using var glint = Paints.Polygon([s[0], new SKPoint((s[0].X + s[1].X) / 2, s[0].Y), new SKPoint((s[0].X * 2 + s[2].X) / 3, (s[0].Y + s[2].Y) / 2)]);
                canvas.DrawPath(glint, shine);
            }
        });
    }

    /// <summary>
    /// A point on a quadratic curve from a to b, with the control point c as the middle argument.
    /// At t = 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    private static SKPoint Quad(SKPoint a, SKPoint c, SKPoint b, float t)
    {
        var u = 1 - t;
        return new SKPoint(u * u * a.X + 2 * u * t * c.X + t * t * b.X, u * u * a.Y + 2 * u * t * c.Y + t * t * b.Y);
    }
}

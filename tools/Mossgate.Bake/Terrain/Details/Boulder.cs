/*
 * Builds one rock from random corner points and paints it as flat layers. Make settles the shape
 * once and the arrays are not written again, so Draw gives the same rock each time a chunk asks
 * for it. Bounds is the box a caller registers together with Draw.
 */
using Mossgate.Bake.Terrain.Fields;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>A rock seen from above and a little south: a lumpy outline, a lit top facet and a shadow under it.</summary>
public sealed class Boulder
{
    private readonly SKPoint[] outline;
    private readonly SKPoint[] facet;
    private readonly float x, y, radius;

    private Boulder(float x, float y, float radius, SKPoint[] outline, SKPoint[] facet)
    {
        this.x = x;
        this.y = y;
        this.radius = radius;
        this.outline = outline;
        this.facet = facet;
    }

    /// <summary>
    /// The shadow is the widest part: it reaches x + 1.25 radius and y + 1.05 radius, and the rest
    /// is slack for the ink line.
    /// </summary>
    public SKRect Bounds => new(x - radius * 1.5f, y - radius * 1.3f, x + radius * 1.5f, y + radius * 1.5f);

    public static Boulder Make(float x, float y, float radius, ref ScatterRandom random)
    {
        var corners = 6 + random.Below(3);
        var outline = new SKPoint[corners];
        var facet = new SKPoint[corners];
        for (var i = 0; i < corners; i++)
        {
            // Corners start at least Tau / 8 (0.785) apart and move by at most 0.2 each, so
            // neighbours keep their order and the outline does not cross itself.
            var angle = i * MathF.Tau / corners + random.Range(-0.2f, 0.2f);
            var r = radius * random.Range(0.8f, 1.1f);
            outline[i] = new SKPoint(x + MathF.Cos(angle) * r, y + MathF.Sin(angle) * r * 0.75f);
            // Reusing the corner's angle and r makes the facet echo the outline, smaller and
            // shifted up and left.
            facet[i] = new SKPoint(x - radius * 0.15f + MathF.Cos(angle) * r * 0.62f, y - radius * 0.2f + MathF.Sin(angle) * r * 0.42f);
        }
        return new Boulder(x, y, radius, outline, facet);
    }

    public void Draw(SKCanvas canvas, SKColor ink, SKColor dark, SKColor mid, SKColor light, SKColor shadow)
    {
        using (var under = Paints.Fill(shadow, 0.35f))
            canvas.DrawOval(x + radius * 0.1f, y + radius * 0.55f, radius * 1.15f, radius * 0.5f, under);
        using var body = Paints.Polygon(outline);
        using (var fill = Paints.Fill(dark))
            canvas.DrawPath(body, fill);
        using (var top = Paints.Polygon(facet))
        using (var fill = Paints.Fill(mid))
            canvas.DrawPath(top, fill);
        using (var glint = Paints.Fill(light, 0.8f))
            canvas.DrawOval(x - radius * 0.35f, y - radius * 0.4f, radius * 0.3f, radius * 0.14f, glint);
        using var line = Paints.Ink(ink);
        canvas.DrawPath(body, line);
    }
}

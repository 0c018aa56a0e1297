/*
 * Grows a clump of overlapping ovals and paints it from above. Grow makes all the random choices
 * and stores the result, so the drawing methods only read it and can run again for another chunk.
 * The shadow has its own method and box, which lets a caller place it in a lower layer than the
 * crown itself.
 */
using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// A tree crown or bush seen from above: a clump of round masses, inked as one outline, each with a lighter
/// top and a highlight toward the light (upper left).
/// </summary>
public sealed class Crown
{
    private readonly (float X, float Y, float R)[] blobs;

    private Crown(float x, float y, float radius, (float X, float Y, float R)[] blobs)
    {
        X = x;
        Y = y;
        Radius = radius;
        this.blobs = blobs;
    }

    public float X { get; }

    public float Y { get; }

    public float Radius { get; }

    /// <summary>
    /// A mass reaches at most 0.45 + 0.68 = 1.13 radius sideways, plus 2.6 pixels of ink. At radius
    /// 30 that is 36.5, inside the 42 given here.
    /// </summary>
    public SKRect Bounds => new(X - Radius * 1.4f, Y - Radius * 1.4f, X + Radius * 1.4f, Y + Radius * 1.4f);

    public SKRect ShadowBounds => new(X - Radius * 1.4f, Y - Radius, X + Radius * 1.6f, Y + Radius * 1.6f);

    /// <summary>A crown of about <paramref name="radius"/> pixels around (x, y).</summary>
    public static Crown Grow(float x, float y, float radius, ref ScatterRandom random)
    {
        var count = 3 + random.Below(3);
        var turn = random.Range(0, MathF.Tau);
        var blobs = new (float, float, float)[count + 1];
        for (var i = 0; i < count; i++)
        {
            var angle = turn + i * MathF.Tau / count + random.Range(-0.4f, 0.4f);
            var reach = radius * random.Range(0.3f, 0.45f);
            blobs[i] = (x + MathF.Cos(angle) * reach, y + MathF.Sin(angle) * reach * 0.85f, radius * random.Range(0.55f, 0.68f));
        }
        // The extra mass in the middle closes the gap that the ring of three to five could leave.
        blobs[count] = (x, y - radius * 0.1f, radius * 0.62f);
        return new Crown(x, y, radius, blobs);
    }

    public void DrawShadow(SKCanvas canvas, SKColor shadow)
    {
        using var fill = Paints.Fill(shadow, 0.32f);
        canvas.DrawOval(new SKRect(X - Radius * 1.05f, Y - Radius * 0.55f, X + Radius * 1.25f, Y + Radius * 1.35f), fill);
    }

    public void Draw(SKCanvas canvas, SKColor ink, WallLook look)
    {
        // Each pass covers all the masses before the next begins. The bodies then hide the ink
        // where masses overlap, and only the outer rim stays; finishing one mass at a time would
        // leave ink rings inside the crown.
        using (var outline = Paints.Fill(ink))
        {
            foreach (var (x, y, r) in blobs)
                canvas.DrawOval(x, y, r + 2.6f, r * 0.92f + 2.6f, outline);
        }
        using (var body = Paints.Fill(look.TopBase))
        {
            foreach (var (x, y, r) in blobs)
                canvas.DrawOval(x, y, r, r * 0.92f, body);
        }
        using (var mid = Paints.Fill(look.TopMid))
        {
            foreach (var (x, y, r) in blobs)
                canvas.DrawOval(x - r * 0.12f, y - r * 0.22f, r * 0.78f, r * 0.66f, mid);
        }
        using var light = Paints.Fill(look.TopLight);
        foreach (var (x, y, r) in blobs)
        {
            // Only masses in the upper half get a highlight. The middle one sits 0.1 radius above
            // Y, so it qualifies.
            if (y <= Y)
                canvas.DrawOval(x - r * 0.3f, y - r * 0.42f, r * 0.42f, r * 0.28f, light);
        }
    }
}

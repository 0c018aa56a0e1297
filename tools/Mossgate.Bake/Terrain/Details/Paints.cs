using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>Fresh paints for one detail: Skia paints are not shared across the threads that draw chunks.</summary>
public static class Paints
{
    /// <summary>The width of every ink outline, in pixels, as in the look's drawings.</summary>
    public const float InkWidth = 2.6f;

    public static SKPaint Fill(SKColor colour, float alpha = 1f) => new()
    {
        Color = colour.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255)),
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
    };

    public static SKPaint Stroke(SKColor colour, float width, float alpha = 1f) => new()
    {
        Color = colour.WithAlpha((byte)(Math.Clamp(alpha, 0f, 1f) * 255)),
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Ink(SKColor ink) => Stroke(ink, InkWidth);

    /// <summary>A closed polygon through the points.</summary>
    public static SKPath Polygon(ReadOnlySpan<SKPoint> points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0]);
        for (var i = 1; i < points.Length; i++)
            builder.LineTo(points[i]);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>The bounds of points, grown by a margin for strokes.</summary>
    public static SKRect Bounds(ReadOnlySpan<SKPoint> points, float margin)
    {
        float l = float.MaxValue, t = float.MaxValue, r = float.MinValue, b = float.MinValue;
        foreach (var p in points)
        {
            l = MathF.Min(l, p.X);
            t = MathF.Min(t, p.Y);
            r = MathF.Max(r, p.X);
            b = MathF.Max(b, p.Y);
        }
        return new SKRect(l - margin, t - margin, r + margin, b + margin);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t));
}

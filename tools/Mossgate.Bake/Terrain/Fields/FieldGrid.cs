namespace Mossgate.Bake.Terrain.Fields;

/// <summary>A grid of samples over the painted area, y up, with bilinear reads in world units.</summary>
public sealed class FieldGrid
{
    public FieldGrid(int width, int height, float minX, float minY, int samplesPerUnit)
    {
        Width = width;
        Height = height;
        MinX = minX;
        MinY = minY;
        SamplesPerUnit = samplesPerUnit;
    }

    public int Width { get; }

    public int Height { get; }

    public float MinX { get; }

    public float MinY { get; }

    public int SamplesPerUnit { get; }

    public int Count => Width * Height;

    /// <summary>The world point at a sample's centre.</summary>
    public (float X, float Y) WorldOf(int i, int j) =>
        (MinX + (i + 0.5f) / SamplesPerUnit, MinY + (j + 0.5f) / SamplesPerUnit);

    /// <summary>The field's value at a world point, read between the four nearest samples; edges clamp.</summary>
    public float Sample(float[] field, float wx, float wy)
    {
        var fx = (wx - MinX) * SamplesPerUnit - 0.5f;
        var fy = (wy - MinY) * SamplesPerUnit - 0.5f;
        var x0 = (int)MathF.Floor(fx);
        var y0 = (int)MathF.Floor(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var xa = Math.Clamp(x0, 0, Width - 1);
        var xb = Math.Clamp(x0 + 1, 0, Width - 1);
        var ya = Math.Clamp(y0, 0, Height - 1);
        var yb = Math.Clamp(y0 + 1, 0, Height - 1);
        var bottom = field[ya * Width + xa] + (field[ya * Width + xb] - field[ya * Width + xa]) * tx;
        var top = field[yb * Width + xa] + (field[yb * Width + xb] - field[yb * Width + xa]) * tx;
        return bottom + (top - bottom) * ty;
    }

    /// <summary>Blurs in place with a Gaussian of the given width in samples, rows then columns.</summary>
    public void Blur(float[] field, float sigma)
    {
        if (sigma <= 0)
            return;
        var radius = (int)MathF.Ceiling(sigma * 3);
        var kernel = new float[radius * 2 + 1];
        var sum = 0f;
        for (var i = -radius; i <= radius; i++)
            sum += kernel[i + radius] = MathF.Exp(-(i * i) / (2 * sigma * sigma));
        for (var i = 0; i < kernel.Length; i++)
            kernel[i] /= sum;
        var copy = new float[field.Length];
        Parallel.For(0, Height, y => Convolve(field, copy, kernel, y * Width, 1, Width));
        Parallel.For(0, Width, x => Convolve(copy, field, kernel, x, Width, Height));
    }

    /// <summary>
    /// For each sample, the distance in units straight up (+y) to the nearest sample in the set; zero inside
    /// it, and very far when the column holds none above.
    /// </summary>
    public float[] DistanceUpTo(Func<int, bool> inSet)
    {
        var result = new float[Count];
        Parallel.For(0, Width, x =>
        {
            var distance = float.PositiveInfinity;
            for (var y = Height - 1; y >= 0; y--)
            {
                var i = y * Width + x;
                distance = inSet(i) ? 0 : distance + 1f / SamplesPerUnit;
                result[i] = distance;
            }
        });
        return result;
    }

    private static void Convolve(float[] from, float[] to, float[] kernel, int start, int stride, int n)
    {
        var radius = kernel.Length / 2;
        for (var i = 0; i < n; i++)
        {
            var sum = 0f;
            for (var k = -radius; k <= radius; k++)
                sum += kernel[k + radius] * from[start + Math.Clamp(i + k, 0, n - 1) * stride];
            to[start + i * stride] = sum;
        }
    }
}

namespace Mossgate.Bake.Terrain.Fields;

/// <summary>Exact Euclidean distances on a grid of samples, by the two-pass squared-distance transform.</summary>
public static class DistanceField
{
    // Large enough to mean "none", small enough that a square of an index still counts next to it.
    private const double Far = 1e10;

    /// <summary>
    /// Signed distance in samples from each sample's centre to the boundary of the set: positive inside,
    /// negative outside. A grid with nothing (or everything) inside reads as very far.
    /// </summary>
    public static float[] Signed(bool[] inside, int width, int height)
    {
        var toInside = Squared(inside, width, height, want: true);
        var toOutside = Squared(inside, width, height, want: false);
        var result = new float[inside.Length];
        for (var i = 0; i < result.Length; i++)
        {
            // Half a sample moves the zero from sample centres to the edge between them.
            result[i] = (float)(inside[i] ? Math.Sqrt(toOutside[i]) - 0.5 : 0.5 - Math.Sqrt(toInside[i]));
        }
        return result;
    }

    /// <summary>Squared distance from each sample to the nearest sample whose membership equals <paramref name="want"/>.</summary>
    private static double[] Squared(bool[] inside, int width, int height, bool want)
    {
        var grid = new double[inside.Length];
        for (var i = 0; i < grid.Length; i++)
            grid[i] = inside[i] == want ? 0 : Far;
        Parallel.For(0, height, y => Transform(grid, y * width, 1, width));
        Parallel.For(0, width, x => Transform(grid, x, width, height));
        return grid;
    }

    /// <summary>The one-dimensional transform along a row or column, in place: the lower envelope of parabolas.</summary>
    private static void Transform(double[] grid, int start, int stride, int n)
    {
        var f = new double[n];
        var v = new int[n];
        var z = new double[n + 1];
        for (var i = 0; i < n; i++)
            f[i] = grid[start + i * stride];
        var k = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            var d = q - v[k];
            grid[start + q * stride] = Math.Min(Far, d * (double)d + f[v[k]]);
        }
    }

    private static double Meet(double[] f, int q, int p) => (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * q - 2.0 * p);
}

namespace Mossgate.Desktop.Drawing;

/// <summary>
/// The smaller levels of a premultiplied RGBA8 page, each half the last (rounded down, never below one texel),
/// every texel the mean of the 2x2 block above it. Premultiplied colour averages without dark fringes.
/// </summary>
internal static class MipChain
{
    private const int Channels = 4;

    /// <summary>Levels 1 to the 1x1 one, in order; level 0 is the page itself and is not included.</summary>
    public static List<(int Width, int Height, byte[] Pixels)> Build(int width, int height, byte[] pixels)
    {
        var levels = new List<(int Width, int Height, byte[] Pixels)>();
        while (width > 1 || height > 1)
        {
            (width, height, pixels) = Halve(width, height, pixels);
            levels.Add((width, height, pixels));
        }

        return levels;
    }

    /// <summary>One level down; an edge of one texel is kept, so its blocks are 1x2 or 2x1 read twice.</summary>
    public static (int Width, int Height, byte[] Pixels) Halve(int width, int height, byte[] pixels)
    {
        int w = Math.Max(1, width / 2), h = Math.Max(1, height / 2);
        int rowBytes = width * Channels;
        var result = new byte[w * h * Channels];
        for (int y = 0; y < h; y++)
        {
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min((2 * y) + 1, height - 1);
            HalveRows(pixels.AsSpan(y0 * rowBytes, rowBytes), pixels.AsSpan(y1 * rowBytes, rowBytes), width, result.AsSpan(y * w * Channels, w * Channels));
        }

        return (w, h, result);
    }

    /// <summary>One row of the level below from two rows <paramref name="width"/> texels wide (the same row twice for a one-row level).</summary>
    public static void HalveRows(ReadOnlySpan<byte> upper, ReadOnlySpan<byte> lower, int width, Span<byte> into)
    {
        int w = Math.Max(1, width / 2);
        for (int x = 0; x < w; x++)
        {
            int x0 = Math.Min(2 * x, width - 1) * Channels, x1 = Math.Min((2 * x) + 1, width - 1) * Channels;
            int to = x * Channels;
            for (int k = 0; k < Channels; k++)
            {
                // Rounded to nearest, so a flat page stays exactly the same colour all the way down.
                into[to + k] = (byte)((upper[x0 + k] + upper[x1 + k] + lower[x0 + k] + lower[x1 + k] + 2) / 4);
            }
        }
    }
}

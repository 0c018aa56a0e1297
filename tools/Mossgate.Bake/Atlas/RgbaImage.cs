/*
 * Holds an image as one flat byte array, with the row copies and scans needed to trim, place and
 * pad pictures. Pixel (x, y) starts at byte (y * Width + x) * 4, and the methods all rely on that
 * layout. Crop returns a new image, while Blit, Extrude and the indexer's setter change Pixels in
 * place. OpaqueBounds returns a rectangle in the form that Crop takes.
 */
namespace Mossgate.Bake.Atlas;

/// <summary>Premultiplied RGBA8 pixels, row by row from the top.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[]? pixels = null)
    {
        Width = width;
        Height = height;
        // A given array is kept, not copied, so the caller and the image share it.
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4)
            throw new ArgumentException("pixel count does not match the size");
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public uint this[int x, int y]
    {
        get => BitConverter.ToUInt32(Pixels, (y * Width + x) * 4);
        set => BitConverter.TryWriteBytes(Pixels.AsSpan((y * Width + x) * 4, 4), value);
    }

    /// <summary>Copies <paramref name="source"/> so that its top-left lands at (x, y).</summary>
    public void Blit(RgbaImage source, int x, int y)
    {
        // Nothing is clipped: the source must fit at (x, y), or a row that passes the right edge
        // runs on into the next one.
        for (var row = 0; row < source.Height; row++)
        {
            source.Pixels.AsSpan(row * source.Width * 4, source.Width * 4)
                .CopyTo(Pixels.AsSpan(((y + row) * Width + x) * 4));
        }
    }

    /// <summary>Repeats the edge pixels of the area at (x, y, w, h) outwards by <paramref name="border"/>.</summary>
    public void Extrude(int x, int y, int w, int h, int border)
    {
        // Math.Clamp throws when its upper limit lies below its lower one, as x + w - 1 would for
        // w = 0.
        if (w == 0 || h == 0)
            return;
        for (var row = y - border; row < y + h + border; row++)
        {
            var sy = Math.Clamp(row, y, y + h - 1);
            for (var col = x - border; col < x + w + border; col++)
            {
                if (row >= y && row < y + h && col >= x && col < x + w)
                    continue;
                if (row < 0 || col < 0 || row >= Height || col >= Width)
                    continue;
                // With x = 2 and w = 3, column 1 copies column 2 and column 5 copies column 4.
                // Corners of the border take the nearest corner pixel, since both axes are
                // clamped.
                this[col, row] = this[Math.Clamp(col, x, x + w - 1), sy];
            }
        }
    }

    /// <summary>The smallest rectangle holding every pixel with alpha above zero; empty when none.</summary>
    public (int X, int Y, int W, int H) OpaqueBounds()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (Pixels[(y * Width + x) * 4 + 3] == 0)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        // maxX is still -1 if no pixel counted. Both ends are inclusive, so columns 3 to 5 give a
        // width of 3.
        return maxX < 0 ? (0, 0, 0, 0) : (minX, minY, maxX - minX + 1, maxY - minY + 1);
    }

    public RgbaImage Crop(int x, int y, int w, int h)
    {
        var result = new RgbaImage(w, h);
        for (var row = 0; row < h; row++)
            Pixels.AsSpan(((y + row) * Width + x) * 4, w * 4).CopyTo(result.Pixels.AsSpan(row * w * 4));
        return result;
    }
}

/*
 * Builds a small picture of a whole level in one shared RGBA buffer sized from the layout. Add
 * averages a painted chunk down into its own part of that buffer, and Save encodes the buffer as a
 * PNG. Save must run after the last Add has finished, since nothing here waits for chunks still
 * being added.
 */
using SkiaSharp;

namespace Mossgate.Bake.Terrain;

/// <summary>The whole level shrunk to <see cref="TerrainScale.PreviewPixelsPerUnit"/>, averaged block by block.</summary>
public sealed class TerrainPreview
{
    /// <summary>
    /// Page pixels per preview pixel along one side: 48 / 16 = 3, so nine page pixels make one
    /// preview pixel.
    /// </summary>
    private const int Step = TerrainScale.PixelsPerUnit / TerrainScale.PreviewPixelsPerUnit;

    private readonly int width;
    private readonly int height;
    private readonly byte[] pixels;

    public TerrainPreview(TerrainLayout layout)
    {
        width = layout.PixelWidth / Step;
        height = layout.PixelHeight / Step;
        pixels = new byte[width * height * 4];
    }

    /// <summary>Adds a painted chunk; chunks cover separate parts, so they may be added from several threads.</summary>
    public void Add(TerrainChunkRect chunk, SKBitmap bitmap)
    {
        var g = TerrainScale.Gutter;
        var source = bitmap.Bytes;
        var stride = bitmap.Width * 4;
        for (var y = 0; y < chunk.PixelHeight / Step; y++)
        {
            for (var x = 0; x < chunk.PixelWidth / Step; x++)
            {
                int r = 0, gr = 0, b = 0;
                for (var sy = 0; sy < Step; sy++)
                {
                    // The gutter is skipped on both axes, since the bitmap starts that many pixels
                    // before the chunk's own top-left.
                    var row = (g + y * Step + sy) * stride;
                    for (var sx = 0; sx < Step; sx++)
                    {
                        var i = row + (g + x * Step + sx) * 4;
                        r += source[i];
                        gr += source[i + 1];
                        b += source[i + 2];
                    }
                }
                var n = Step * Step;
                // Chunk origins are page pixels and shrink by the same step: a chunk at PixelX 768
                // starts at preview column 256.
                var o = ((chunk.PixelY / Step + y) * width + chunk.PixelX / Step + x) * 4;
                pixels[o] = (byte)(r / n);
                pixels[o + 1] = (byte)(gr / n);
                pixels[o + 2] = (byte)(b / n);
                pixels[o + 3] = 255;
            }
        }
    }

    public void Save(string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}

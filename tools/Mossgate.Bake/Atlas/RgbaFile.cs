using System.IO.Compression;
using Mossgate.Engine.Rendering;
using SkiaSharp;

namespace Mossgate.Bake.Atlas;

/// <summary>
/// The page formats the game reads (<see cref="AtlasPage"/>): a magic, width and height as little-endian
/// int32, then premultiplied RGBA8 rows from the top, as they are ("MGPG") or as one zlib stream ("MGPZ").
/// A PNG beside it is for people.
/// </summary>
public static class RgbaFile
{
    /// <summary>
    /// zlib's default effort: painted ground packs about 5:1 with it, and the strongest setting saves only a
    /// few percent more for four times the bake time.
    /// </summary>
    public const CompressionLevel Packing = CompressionLevel.Optimal;

    /// <summary>Writes the pixels as they are: the fastest page to read, and the largest.</summary>
    public static void Write(string path, RgbaImage image) => Write(path, image, packed: false);

    /// <summary>Writes the pixels as one zlib stream; the same image always gives the same bytes.</summary>
    public static void WritePacked(string path, RgbaImage image) => Write(path, image, packed: true);

    /// <summary>Reads a page of either format.</summary>
    public static RgbaImage Read(string path)
    {
        var page = AtlasPage.Read(path);
        return new RgbaImage(page.Width, page.Height, page.Pixels);
    }

    private static void Write(string path, RgbaImage image, bool packed)
    {
        using var stream = File.Create(path);
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(packed ? AtlasPage.PackedMagic : AtlasPage.Magic);
            writer.Write(image.Width);
            writer.Write(image.Height);
        }
        if (!packed)
        {
            stream.Write(image.Pixels);
            return;
        }
        using var zlib = new ZLibStream(stream, Packing);
        zlib.Write(image.Pixels);
    }

    /// <summary>Writes the page as PNG; Skia turns the premultiplied pixels back into straight alpha.</summary>
    public static void WritePng(string path, RgbaImage image)
    {
        using var bitmap = ToBitmap(image);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    public static SKBitmap ToBitmap(RgbaImage image)
    {
        var bitmap = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        return bitmap;
    }

    public static RgbaImage FromBitmap(SKBitmap bitmap)
    {
        if (bitmap.ColorType != SKColorType.Rgba8888 || bitmap.AlphaType != SKAlphaType.Premul)
            throw new ArgumentException("expected premultiplied RGBA8");
        return new RgbaImage(bitmap.Width, bitmap.Height, bitmap.Bytes);
    }
}

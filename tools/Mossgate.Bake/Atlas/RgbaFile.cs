using Mossgate.Engine.Rendering;
using SkiaSharp;

namespace Mossgate.Bake.Atlas;

/// <summary>
/// The raw page format the game reads (<see cref="AtlasPage"/>): "MGPG", width and height as little-endian int32, then
/// premultiplied RGBA8 rows from the top. A PNG beside it is for people.
/// </summary>
public static class RgbaFile
{
    public static void Write(string path, RgbaImage image)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream);
        writer.Write(AtlasPage.Magic);
        writer.Write(image.Width);
        writer.Write(image.Height);
        writer.Write(image.Pixels);
    }

    public static RgbaImage Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (!reader.ReadBytes(4).AsSpan().SequenceEqual(AtlasPage.Magic))
            throw new InvalidDataException($"{path}: not a baked page");
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        return new RgbaImage(width, height, reader.ReadBytes(width * height * 4));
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

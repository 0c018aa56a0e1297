using System.IO.Compression;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// The raw pixels of one baked page: premultiplied RGBA8, rows from the top, ready to upload as a texture.
/// The file is a magic, width and height as little-endian int32, then the pixels: as they are after "MGPG",
/// or as one zlib stream (deflate with a checksum) after "MGPZ".
/// </summary>
public sealed class AtlasPage
{
    private const int HeaderSize = 12;

    private AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>The first four bytes of a page whose pixels are stored as they are.</summary>
    public static ReadOnlySpan<byte> Magic => "MGPG"u8;

    /// <summary>The first four bytes of a page whose pixels are one zlib stream.</summary>
    public static ReadOnlySpan<byte> PackedMagic => "MGPZ"u8;

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA8, <see cref="Width"/> * 4 bytes a row.</summary>
    public byte[] Pixels { get; }

    /// <summary>Reads either kind of page; safe to call from any thread.</summary>
    /// <param name="into">An array to unpack into when it has exactly the page's size (a reader that keeps its
    /// released pages' arrays reads without allocating); otherwise a new one is made.</param>
    /// <exception cref="InvalidDataException">Not a baked page, cut short, too long or damaged.</exception>
    public static AtlasPage Read(string path, byte[]? into = null)
    {
        using var file = File.OpenRead(path);
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
            throw new InvalidDataException($"{path}: not a baked atlas page");
        var magic = header[..4];
        var packed = magic.SequenceEqual(PackedMagic);
        if (!packed && !magic.SequenceEqual(Magic))
            throw new InvalidDataException($"{path}: not a baked atlas page");
        var width = BitConverter.ToInt32(header[4..]);
        var height = BitConverter.ToInt32(header[8..]);
        var size = (long)width * height * 4;
        if (width <= 0 || height <= 0 || size > Array.MaxLength)
            throw new InvalidDataException($"{path}: {width}x{height} is no page size");
        if (!packed && file.Length != HeaderSize + size)
            throw new InvalidDataException($"{path}: {width}x{height} does not match its {file.Length} bytes");

        var pixels = into?.LongLength == size ? into : new byte[size];
        if (packed)
            Inflate(path, file, pixels, width, height);
        else
            file.ReadExactly(pixels);
        return new AtlasPage(width, height, pixels);
    }

    private static void Inflate(string path, Stream file, byte[] pixels, int width, int height)
    {
        try
        {
            using var zlib = new ZLibStream(file, CompressionMode.Decompress);
            var read = zlib.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false);
            // A stream that goes on past the pixels is as wrong as one that stops short.
            if (read < pixels.Length || zlib.ReadByte() >= 0)
                throw new InvalidDataException($"{path}: {width}x{height} does not match its packed pixels");
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(path, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{path}: damaged packed pixels ({e.Message})", e);
        }
    }

    /// <summary>The pixel at (x, y) as R, G, B, A.</summary>
    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            var i = (y * Width + x) * 4;
            return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
        }
    }
}

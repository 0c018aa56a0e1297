using System.IO.Compression;
using Mossgate.Engine.Platform;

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
        using var pixels = Open(path, out var width, out var height);
        var size = (long)width * height * 4;
        var array = into?.LongLength == size ? into : new byte[size];
        Fill(pixels, array, array.Length, path, width, height);
        EnsureEnded(pixels, path, width, height);
        return new AtlasPage(width, height, array);
    }

    /// <summary>
    /// Reads a page a band of rows at a time into <paramref name="band"/> (at least one row long), handing each to
    /// <paramref name="into"/>: only the band is ever in memory.
    /// </summary>
    /// <exception cref="InvalidDataException">Not a baked page, cut short, too long or damaged; bands already
    /// handed over stay handed over.</exception>
    public static void ReadInBands(string path, byte[] band, IPageBands into)
    {
        using var pixels = Open(path, out var width, out var height);
        var rowBytes = width * 4;
        var rows = band.Length / rowBytes;
        if (rows == 0)
            throw new ArgumentException($"a band of {band.Length} bytes holds no row of {path}", nameof(band));
        into.Begin(path, width, height);
        for (var top = 0; top < height; top += rows)
        {
            var count = Math.Min(rows, height - top);
            Fill(pixels, band, count * rowBytes, path, width, height);
            into.Rows(top, count, band);
        }
        EnsureEnded(pixels, path, width, height);
    }

    /// <summary>Checks a page's header (and a raw page's length) without reading its pixels; returns its size.</summary>
    /// <exception cref="InvalidDataException">Not a baked page, or a raw page of the wrong length.</exception>
    public static (int Width, int Height) ReadHeader(string path)
    {
        using var pixels = Open(path, out var width, out var height);
        return (width, height);
    }

    /// <summary>Opens a page at its first pixel, its header checked: the file itself, or the zlib stream over it.</summary>
    private static Stream Open(string path, out int width, out int height)
    {
        var file = File.OpenRead(path);
        try
        {
            Span<byte> header = stackalloc byte[HeaderSize];
            if (file.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false) < HeaderSize)
                throw new InvalidDataException($"{path}: not a baked atlas page");
            var magic = header[..4];
            var packed = magic.SequenceEqual(PackedMagic);
            if (!packed && !magic.SequenceEqual(Magic))
                throw new InvalidDataException($"{path}: not a baked atlas page");
            width = BitConverter.ToInt32(header[4..]);
            height = BitConverter.ToInt32(header[8..]);
            var size = (long)width * height * 4;
            if (width <= 0 || height <= 0 || size > Array.MaxLength)
                throw new InvalidDataException($"{path}: {width}x{height} is no page size");
            if (!packed && file.Length != HeaderSize + size)
                throw new InvalidDataException($"{path}: {width}x{height} does not match its {file.Length} bytes");
            return packed ? new ZLibStream(file, CompressionMode.Decompress) : file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static void Fill(Stream pixels, byte[] into, int count, string path, int width, int height)
    {
        try
        {
            if (pixels.ReadAtLeast(into.AsSpan(0, count), count, throwOnEndOfStream: false) < count)
                throw new InvalidDataException($"{path}: {width}x{height} does not match its packed pixels");
        }
        catch (InvalidDataException e) when (!e.Message.StartsWith(path, StringComparison.Ordinal))
        {
            throw new InvalidDataException($"{path}: damaged packed pixels ({e.Message})", e);
        }
    }

    /// <summary>A stream that goes on past the pixels is as wrong as one that stops short.</summary>
    private static void EnsureEnded(Stream pixels, string path, int width, int height)
    {
        try
        {
            if (pixels.ReadByte() >= 0)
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

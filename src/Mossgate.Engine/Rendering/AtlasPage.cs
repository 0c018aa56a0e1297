namespace Mossgate.Engine.Rendering;

/// <summary>
/// The raw pixels of one baked page: premultiplied RGBA8, rows from the top, ready to upload as a texture.
/// The file is "MGPG", width and height as little-endian int32, then the pixels.
/// </summary>
public sealed class AtlasPage
{
    private const int HeaderSize = 12;
    /// <summary>The first four bytes of every page file; the bake writes them.</summary>
    public static ReadOnlySpan<byte> Magic => "MGPG"u8;

    private AtlasPage(int width, int height, byte[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Premultiplied RGBA8, <see cref="Width"/> * 4 bytes a row.</summary>
    public byte[] Pixels { get; }

    /// <exception cref="InvalidDataException">Not a baked page, or cut short.</exception>
    public static AtlasPage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < HeaderSize || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
            throw new InvalidDataException($"{path}: not a baked atlas page");
        var width = BitConverter.ToInt32(bytes, 4);
        var height = BitConverter.ToInt32(bytes, 8);
        if (width <= 0 || height <= 0 || bytes.Length != HeaderSize + (long)width * height * 4)
            throw new InvalidDataException($"{path}: {width}x{height} does not match its {bytes.Length} bytes");
        return new AtlasPage(width, height, bytes[HeaderSize..]);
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

namespace Mossgate.Engine.Platform;

/// <summary>One atlas page in memory: premultiplied RGBA8, rows from the top.</summary>
public sealed class TexturePage
{
    public TexturePage(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new InvalidDataException($"{name}: {width} x {height} does not match {pixels.Length} bytes of pixels.");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    /// <summary>Where the page came from, for messages.</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }
}

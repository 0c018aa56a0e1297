namespace Mossgate.Engine.Rendering;

/// <summary>
/// Pixel arrays of released pages, kept for the next reads of the same size: a ground chunk's page is a few
/// megabytes, and a new array for every read, in a level and from one level to the next, brought on full
/// collections. Used on the game's thread only.
/// </summary>
public sealed class SparePixels
{
    /// <summary>Arrays kept at most: about what a level's first view and its read-ahead take.</summary>
    public const int Most = 8;

    private readonly List<byte[]> spare = [];

    public int Count => spare.Count;

    /// <summary>The bytes kept: a pool that fills and drains with the reads, not memory any level holds on to.</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (byte[] pixels in spare)
            {
                bytes += pixels.LongLength;
            }

            return bytes;
        }
    }

    /// <summary>Keeps an array nobody reads any more, unless enough are kept already.</summary>
    public void Keep(byte[] pixels)
    {
        if (spare.Count < Most)
        {
            spare.Add(pixels);
        }
    }

    /// <summary>A kept array of exactly <paramref name="bytes"/>, or null.</summary>
    public byte[]? Take(long bytes)
    {
        for (int at = 0; at < spare.Count; at++)
        {
            if (spare[at].LongLength == bytes)
            {
                byte[] pixels = spare[at];
                spare[at] = spare[^1];
                spare.RemoveAt(spare.Count - 1);
                return pixels;
            }
        }

        return null;
    }
}

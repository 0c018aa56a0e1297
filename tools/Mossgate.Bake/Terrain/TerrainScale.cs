namespace Mossgate.Bake.Terrain;

/// <summary>The sizes the painted terrain is baked at.</summary>
public static class TerrainScale
{
    /// <summary>
    /// Pixels per world unit. A 1080p screen shows about 98 px a unit, but ground is soft texture that stands a
    /// 1.5x stretch, and 64 keeps a large level (100 x 60 units) near 100 MB of pages instead of 220.
    /// </summary>
    public const int PixelsPerUnit = 64;

    /// <summary>A chunk is at most this many pixels (16 units) on a side, before its gutter.</summary>
    public const int ChunkPixels = 1024;

    /// <summary>
    /// Pixels copied from the neighbouring chunks around each chunk, so bilinear filtering at a chunk's edge
    /// reads the same colours the neighbour shows and no seam appears.
    /// </summary>
    public const int Gutter = 2;

    /// <summary>
    /// Painted fill beyond each map edge, in units: the widest camera (half-extent 13 x 7.5) at the map's
    /// corner still shows wall fill, never void.
    /// </summary>
    public const int MarginUnits = 10;

    /// <summary>The downscaled picture of the whole level, for people.</summary>
    public const int PreviewPixelsPerUnit = 16;

    /// <summary>Field samples per world unit: fine enough for soft edges, coarse enough to be cheap.</summary>
    public const int FieldSamplesPerUnit = 16;
}

namespace Mossgate.Bake.Terrain;

/// <summary>The sizes the painted terrain is baked at.</summary>
public static class TerrainScale
{
    /// <summary>
    /// Pixels per world unit of the baked pages. A 1080p screen shows about 98 px a unit, but ground is soft
    /// texture with ink lines a few pixels wide, and it stands the 2x stretch; 48 keeps a campaign level
    /// (90 x 62 units and the margin) near 85 MB of pixels, of which only the chunks near the view are loaded.
    /// </summary>
    public const int PixelsPerUnit = 48;

    /// <summary>
    /// The density the painters' sizes are written in: their line widths and offsets are pixels at this many a
    /// unit. Chunks are drawn scaled down from it, so a line keeps its width in the world at any page density.
    /// </summary>
    public const int DrawingPixelsPerUnit = 64;

    /// <summary>A chunk's side in world units: a view (19 x 11) spans two or three of them.</summary>
    public const int ChunkUnits = 16;

    /// <summary>A chunk is at most this many pixels on a side, before its gutter.</summary>
    public const int ChunkPixels = ChunkUnits * PixelsPerUnit;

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

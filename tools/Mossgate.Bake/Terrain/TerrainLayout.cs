namespace Mossgate.Bake.Terrain;

/// <summary>
/// The painted area of a level (the map plus a margin of fill on every side) cut into chunks. The chunks tile
/// the area exactly: the last column and row are narrower when the size is not a whole number of chunks.
/// </summary>
public sealed class TerrainLayout
{
    public TerrainLayout(float mapWidth, float mapHeight, float margin = TerrainScale.MarginUnits,
        int pixelsPerUnit = TerrainScale.PixelsPerUnit, int chunkPixels = TerrainScale.ChunkPixels)
    {
        PixelsPerUnit = pixelsPerUnit;
        MinX = -margin;
        MinY = -margin;
        Width = mapWidth + 2 * margin;
        Height = mapHeight + 2 * margin;
        PixelWidth = (int)MathF.Round(Width * pixelsPerUnit);
        PixelHeight = (int)MathF.Round(Height * pixelsPerUnit);

        var chunks = new List<TerrainChunkRect>();
        var rows = (PixelHeight + chunkPixels - 1) / chunkPixels;
        var columns = (PixelWidth + chunkPixels - 1) / chunkPixels;
        for (var row = 0; row < rows; row++)
        {
            // Rows count from the bottom, pixels from the top.
            var bottom = PixelHeight - row * chunkPixels;
            var height = Math.Min(chunkPixels, bottom);
            for (var column = 0; column < columns; column++)
            {
                var left = column * chunkPixels;
                var width = Math.Min(chunkPixels, PixelWidth - left);
                chunks.Add(new TerrainChunkRect(column, row, left, bottom - height, width, height,
                    MinX + (float)left / pixelsPerUnit, MinY + (float)(row * chunkPixels) / pixelsPerUnit,
                    (float)width / pixelsPerUnit, (float)height / pixelsPerUnit));
            }
        }
        Chunks = chunks;
    }

    public int PixelsPerUnit { get; }

    /// <summary>World bottom-left of the painted area.</summary>
    public float MinX { get; }

    public float MinY { get; }

    /// <summary>World size of the painted area.</summary>
    public float Width { get; }

    public float Height { get; }

    public float MaxY => MinY + Height;

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public IReadOnlyList<TerrainChunkRect> Chunks { get; }

    /// <summary>The world point at the centre of a level pixel.</summary>
    public (float X, float Y) WorldOf(float px, float py) =>
        (MinX + (px + 0.5f) / PixelsPerUnit, MaxY - (py + 0.5f) / PixelsPerUnit);

    /// <summary>The level pixel (fractional, y down) of a world point.</summary>
    public (float X, float Y) PixelOf(float wx, float wy) =>
        ((wx - MinX) * PixelsPerUnit, (MaxY - wy) * PixelsPerUnit);
}

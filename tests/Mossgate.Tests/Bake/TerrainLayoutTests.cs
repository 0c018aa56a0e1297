using Mossgate.Bake.Terrain;

namespace Mossgate.Tests.Bake;

public class TerrainLayoutTests
{
    [Theory]
    [InlineData(30f, 20f)]   // 50 x 40 painted: three full columns and a narrow one
    [InlineData(12f, 12f)]   // exactly two chunks a side
    [InlineData(0.5f, 3.5f)] // one tile wide
    public void Chunks_tile_the_map_and_its_margin_exactly(float width, float height)
    {
        var layout = new TerrainLayout(width, height);
        var m = TerrainScale.MarginUnits;
        var covered = new bool[layout.PixelWidth, layout.PixelHeight];
        foreach (var c in layout.Chunks)
        {
            Assert.InRange(c.PixelWidth, 1, TerrainScale.ChunkPixels);
            Assert.InRange(c.PixelHeight, 1, TerrainScale.ChunkPixels);
            for (var x = c.PixelX; x < c.PixelX + c.PixelWidth; x++)
            {
                for (var y = c.PixelY; y < c.PixelY + c.PixelHeight; y++)
                {
                    Assert.False(covered[x, y], $"pixel {x},{y} is in two chunks");
                    covered[x, y] = true;
                }
            }
            // The world rectangle is the same place as the pixels: the bottom row of pixels sits at its y.
            var (left, bottom) = layout.PixelOf(c.WorldX, c.WorldY);
            Assert.Equal((c.PixelX, c.PixelY + c.PixelHeight), ((int)MathF.Round(left), (int)MathF.Round(bottom)));
        }
        Assert.All(covered.Cast<bool>(), Assert.True);
        Assert.Equal((-m, -m), (layout.MinX, layout.MinY));
        Assert.Equal((width + 2 * m) * TerrainScale.PixelsPerUnit, layout.PixelWidth);
        Assert.Equal((height + 2 * m) * TerrainScale.PixelsPerUnit, layout.PixelHeight);
    }
}

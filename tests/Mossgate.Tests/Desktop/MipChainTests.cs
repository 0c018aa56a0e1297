using Mossgate.Desktop.Drawing;

namespace Mossgate.Tests.Desktop;

public sealed class MipChainTests
{
    [Fact]
    public void A_level_down_is_the_rounded_mean_of_each_two_by_two_block()
    {
        // 4x2: left block half-covered white (premultiplied), right block one red texel of four.
        byte[] page =
        [
            255, 255, 255, 255, 0, 0, 0, 0, 255, 0, 0, 255, 0, 0, 0, 0,
            0, 0, 0, 0, 255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0,
        ];

        var (w, h, pixels) = MipChain.Halve(4, 2, page);

        Assert.Equal((2, 1), (w, h));
        Assert.Equal(new byte[] { 128, 128, 128, 128, 64, 0, 0, 64 }, pixels);
    }

    [Theory]
    [InlineData(8, 2, new[] { 4, 2, 1 }, new[] { 1, 1, 1 })]   // a wide page keeps halving its width once its height is one
    [InlineData(5, 5, new[] { 2, 1 }, new[] { 2, 1 })]         // odd sizes round down
    [InlineData(1, 1, new int[0], new int[0])]
    public void The_chain_runs_down_to_one_texel_and_a_flat_page_keeps_its_colour(int width, int height, int[] widths, int[] heights)
    {
        byte[] flat = Enumerable.Range(0, width * height).SelectMany(_ => new byte[] { 30, 60, 90, 200 }).ToArray();

        var levels = MipChain.Build(width, height, flat);

        Assert.Equal(widths, levels.Select(l => l.Width));
        Assert.Equal(heights, levels.Select(l => l.Height));
        Assert.All(levels, l => Assert.Equal(Enumerable.Range(0, l.Width * l.Height).SelectMany(_ => new byte[] { 30, 60, 90, 200 }), l.Pixels));
    }

    [Theory]
    [InlineData("baked/fonts/text-0.rgba", true)]
    [InlineData("baked/atlases/atlas-0.rgba", false)]
    [InlineData("baked/terrain/Playground/chunk-0-0.rgba", false)]
    [InlineData("fonts-made-in-memory", false)]
    public void Only_glyph_pages_are_given_smaller_levels(string name, bool glyphs) =>
        Assert.Equal(glyphs, PageUpload.IsGlyphPage(name));
}

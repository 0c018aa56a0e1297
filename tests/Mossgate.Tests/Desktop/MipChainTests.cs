/*
 * Checks how texture pages are shrunk into smaller levels, with four bytes to a texel. Halve makes
 * one level, Build makes the whole chain from a finished page, and MipRows makes the same chain
 * while rows arrive, reporting each finished row through a callback. The chain from Build serves
 * as the reference for MipRows. A last test settles which pages get levels, going by their names.
 */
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

        // In the left block two of four texels are 255, giving 510 / 4 = 127.5, rounded to 128. In
        // the right block one is, giving 255 / 4 = 63.75, rounded to 64.
        var (w, h, pixels) = MipChain.Halve(4, 2, page);

        Assert.Equal((2, 1), (w, h));
        Assert.Equal(new byte[] { 128, 128, 128, 128, 64, 0, 0, 64 }, pixels);
    }

    /// <summary>
    /// The full-size page is not part of the result, so a 1x1 page gives an empty chain.
    /// </summary>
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
    [InlineData(7, 5)]  // odd both ways: last rows and columns left out at each level
    [InlineData(16, 1)] // one row: each row is averaged with itself
    [InlineData(1, 9)]
    [InlineData(12, 8)]
    public void Levels_made_row_by_row_as_the_page_arrives_match_those_made_from_the_whole_page(int width, int height)
    {
        // Seeding from the size makes the noise repeatable: 7x5 always uses seed 222.
        var random = new Random(width * 31 + height);
        byte[] page = new byte[width * height * 4];
        random.NextBytes(page);
        var whole = MipChain.Build(width, height, page);
        var made = whole.Select(l => new byte[l.Pixels.Length]).ToArray();
        var rows = new List<(int Level, int Y)>();

        var mips = new MipRows(width, height, (level, y, row) =>
        {
            rows.Add((level, y));
            // Levels are numbered from 1, the first one below the page, while the lists start at
            // 0.
            row.CopyTo(made[level - 1], y * whole[level - 1].Width * 4);
        });
        for (int y = 0; y < height; y++)
            mips.Add(page.AsSpan(y * width * 4, width * 4));

        // Equal totals with no repeated pair mean each row was reported once. For 7x5 the levels
        // are 3x2 and 1x1, so three rows are due.
        Assert.Equal(whole.Sum(l => l.Height), rows.Count);
        Assert.Equal(rows.Count, rows.Distinct().Count());
        for (int level = 0; level < whole.Count; level++)
            Assert.Equal(whole[level].Pixels, made[level]);
    }

    [Theory]
    [InlineData("baked/fonts/text-0.rgba", true)]
    [InlineData("baked/atlases/atlas-0.rgba", false)]
    [InlineData("baked/terrain/Playground/chunk-0-0.rgba", false)]
    [InlineData("fonts-made-in-memory", false)]
    public void Only_glyph_pages_are_given_smaller_levels(string name, bool glyphs) =>
        Assert.Equal(glyphs, PageUpload.IsGlyphPage(name));
}

/*
 * Checks how pictures are arranged on atlas pages, from bare rectangles up to finished pixels. The
 * packer tests cover page bounds, padding, oversized input and groups that may not share a page.
 * The grouping tests map picture names to those group numbers. The builder tests then look at real
 * pages, for their trimmed size and for edge colours repeated into the padding.
 */
using Mossgate.Bake.Art;
using Mossgate.Bake.Atlas;

namespace Mossgate.Tests.Bake;

public class AtlasPackingTests
{
    private const int P = AtlasPacker.Padding;

    [Theory]
    [InlineData(1, 40, 512)]    // few, one page
    [InlineData(2, 300, 512)]   // many: spills over several pages
    [InlineData(3, 120, 256)]   // sizes near the page size
    public void Packed_rectangles_stay_on_their_page_and_keep_their_padding_apart(int seed, int count, int pageSize)
    {
        // A fixed seed gives the same sizes on each run, so a failing layout can be reproduced.
        var random = new Random(seed);
        // The upper bound of Next is exclusive, so the tallest rectangle is one texel short of the
        // largest that fits with its padding.
        var sizes = Enumerable.Range(0, count)
            .Select(_ => (W: random.Next(1, pageSize / 3), H: random.Next(1, pageSize - 2 * P)))
            .ToList();

        var placements = new AtlasPacker(pageSize).Pack(sizes, out var pages);

        // Placements give the corner of the picture itself. Growing each by P on all sides
        // recovers the area it reserves, which is what must stay on the page and apart from the
        // rest.
        var padded = placements.Select((p, i) => (p.Page, X: p.X - P, Y: p.Y - P, W: sizes[i].W + 2 * P, H: sizes[i].H + 2 * P)).ToList();
        Assert.All(padded, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= pageSize && r.Y + r.H <= pageSize, $"{r} leaves the page"));
        for (var i = 0; i < padded.Count; i++)
        {
            for (var j = i + 1; j < padded.Count; j++)
            {
                var (a, b) = (padded[i], padded[j]);
                // Strict comparisons let padded areas touch along an edge but not share a texel.
                var overlap = a.Page == b.Page && a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
        // Page numbers start at 0 and the count must match the highest one used, with no empty
        // page at the end.
        Assert.Equal(placements.Max(p => p.Page) + 1, pages);
        if (count >= 300)
            Assert.True(pages > 1);
    }

    [Fact]
    public void A_rectangle_larger_than_a_page_with_its_padding_is_refused()
    {
        var packer = new AtlasPacker(64);
        // One texel too wide is refused, while the exact limit on the next call still fits and
        // fills the page.
        Assert.Throws<ArgumentException>(() => packer.Pack([(64 - 2 * P + 1, 8)], out _));
        packer.Pack([(64 - 2 * P, 64 - 2 * P)], out var pages);
        Assert.Equal(1, pages);
    }

    [Fact]
    public void Each_group_starts_a_page_of_its_own_and_groups_follow_in_order()
    {
        // Listed mixed and with the later group tallest, which alone would pack it first.
        (int W, int H)[] sizes = [(10, 10), (50, 60), (20, 20), (50, 60), (10, 10), (50, 60)];
        // Entries match the sizes by position, and placements come back in that same order, not in
        // packing order.
        int[] groups = [0, 2, 1, 2, 0, 2];

        var placements = new AtlasPacker(64).Pack(sizes, groups, out var pages);

        // Group 0 shares one page, group 1 has the next, and each tall one of group 2 fills a page after them.
        Assert.Equal([0, 2, 1, 3, 0, 4], placements.Select(p => p.Page));
        Assert.Equal(5, pages);
        // Two group numbers for six sizes is an error, not a default for the rest.
        Assert.Throws<ArgumentException>(() => new AtlasPacker(64).Pack(sizes, [0, 1], out _));
    }

    [Theory]
    [InlineData("rigs/hero/side/torso", PictureGroup.World)]
    [InlineData("props/tree_oak/1", PictureGroup.World)]
    [InlineData("ui/heart_full", PictureGroup.Interface)]
    [InlineData("comics/opening/page1", PictureGroup.Comic)]
    [InlineData("title/sky", PictureGroup.Title)]
    [InlineData("loose", PictureGroup.World)]
    public void Pictures_are_grouped_by_their_top_folder(string name, int group) => Assert.Equal(group, PictureGroup.Of(name));

    [Fact]
    public void Each_comic_picture_gets_a_group_of_its_own_after_the_others()
    {
        string[] names = ["comics/a/page1", "props/x", "comics/a/page2", "ui/y", "title/z", "comics/b/page1"];

        // World, interface and title keep 0, 1 and 2. Comic pictures count up from 3 in the order
        // listed, even within one comic, so the two pages of comic a get 3 and 4.
        Assert.Equal([3, 0, 4, 1, 2, 5], PictureGroup.Sets(names));
    }

    [Fact]
    public void A_page_is_as_large_as_what_is_on_it_and_pages_are_as_few_as_the_page_size_allows()
    {
        // Three share one page with no texel to spare, whichever width it takes; one too large to share takes another.
        var images = Enumerable.Range(0, 3).Select(_ => Solid(150, 150, 0xFF00FF00)).ToList();

        var result = AtlasBuilder.Build(images, pageSize: 512);

        var page = Assert.Single(result.Pages);
        // The page area equals exactly three padded squares, which rules out a page rounded up to
        // a fixed size.
        Assert.Equal(3 * (150 + 2 * P) * (150 + 2 * P), page.Width * page.Height);
        Assert.Equal(result.Placements.Max(p => p.X) + 150 + P, page.Width);
        Assert.Equal(result.Placements.Max(p => p.Y) + 150 + P, page.Height);
        // A 500 texel square leaves too little of a 512 page for a 150 one, so two pages is the
        // fewest possible.
        Assert.Equal(2, AtlasBuilder.Build(images.Append(Solid(500, 500, 0xFF0000FF)).ToList(), pageSize: 512).Pages.Count);
    }

    [Fact]
    public void Builder_extrudes_edges_into_the_padding_and_never_onto_a_neighbour()
    {
        var red = Solid(3, 5, 0xFF0000FF);
        var blue = Solid(4, 5, 0xFFFF0000);

        var result = AtlasBuilder.Build([red, blue], pageSize: 64);

        var page = Assert.Single(result.Pages);
        foreach (var (image, at) in new[] { (red, result.Placements[0]), (blue, result.Placements[1]) })
        {
            var colour = image[0, 0];
            // Each distance out to P is probed, so a border of only one texel would fail when P is
            // larger.
            for (var d = 1; d <= P; d++)
            {
                Assert.Equal(colour, page[at.X - d, at.Y + 2]);                 // left
                Assert.Equal(colour, page[at.X + image.Width - 1 + d, at.Y]);   // right
                Assert.Equal(colour, page[at.X + 1, at.Y - d]);                 // top
                Assert.Equal(colour, page[at.X - d, at.Y + image.Height - 1 + d]); // corner
            }
        }
        // Just past one picture's padding comes the other's padding, never its own colour again.
        var (first, second) = result.Placements[0].X < result.Placements[1].X ? (0, 1) : (1, 0);
        // The packer may place either picture on the left, so they are ordered by X first. The
        // edge is the first texel beyond the left picture's padding.
        var edge = result.Placements[first].X + new[] { red, blue }[first].Width + P;
        Assert.Equal(new[] { red, blue }[second][0, 0], page[edge, result.Placements[second].Y]);
    }

    /// <summary>
    /// Fills an image with one colour, packed with alpha in the high byte and red in the low one:
    /// 0xFF0000FF is opaque red and 0xFFFF0000 opaque blue.
    /// </summary>
    private static RgbaImage Solid(int w, int h, uint abgr)
    {
        var image = new RgbaImage(w, h);
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                image[x, y] = abgr;
        return image;
    }
}

using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Rendering;

public sealed class DrawListGroupingTests
{
    private static DrawItem Screen(int page, float x, float y, float size = 10f) => new()
    {
        Page = page,
        SourceWidth = 1,
        SourceHeight = 1,
        Position = new Vector2(x, y),
        Size = new Vector2(size),
        Color = Color.White,
        Space = DrawSpace.Screen,
    };

    private static int[] PagesAfterSort(params DrawItem[] items)
    {
        var list = new DrawList();
        foreach (DrawItem item in items)
        {
            list.Add(item);
        }

        list.Sort();
        return list.Items.ToArray().Select(i => i.Page).ToArray();
    }

    [Fact]
    public void InterfaceQuadsThatDoNotOverlapAreGroupedByPage()
    {
        // Three buttons, each a picture with its label on top: six page changes become two.
        int[] pages = PagesAfterSort(Screen(1, 0, 0), Screen(2, 2, 2, 4), Screen(1, 100, 0), Screen(2, 102, 2, 4), Screen(1, 200, 0), Screen(2, 202, 2, 4));
        Assert.Equal([1, 1, 1, 2, 2, 2], pages);
    }

    [Fact]
    public void AQuadNeverMovesPastOneItOverlaps()
    {
        // A label, then a panel over it, then another label on the label's page: the panel must stay between.
        int[] pages = PagesAfterSort(Screen(2, 0, 0), Screen(1, 0, 0, 50), Screen(2, 20, 20));
        Assert.Equal([2, 1, 2], pages);
    }

    [Fact]
    public void WorldQuadsKeepTheirOrder()
    {
        var list = new DrawList();
        list.Add(new DrawItem { Page = 1, Space = DrawSpace.World, SortY = 1 });
        list.Add(new DrawItem { Page = 2, Space = DrawSpace.World, SortY = 0 });
        list.Add(new DrawItem { Page = 1, Space = DrawSpace.World, SortY = -1 });
        list.Sort();
        Assert.Equal([1, 2, 1], list.Items.ToArray().Select(i => i.Page));
    }

    [Fact]
    public void QuadsSortBySpaceLayerOrderThenHeightThenTheOrderAdded()
    {
        // Awkward values on purpose: negative layers and orders, both zeros, infinities and NaN heights, many ties.
        int[] layers = [int.MinValue, -3, 0, 2, int.MaxValue];
        float[] heights = [float.NegativeInfinity, -2.5f, -0f, 0f, 1e-42f, 3f, float.PositiveInfinity, float.NaN];
        var random = new Random(5);
        var added = new List<DrawItem>();
        var list = new DrawList();
        for (int i = 0; i < 1500; i++)
        {
            var item = new DrawItem
            {
                // One page for the interface, so grouping by page moves nothing.
                Page = 1,
                SourceX = i,
                Space = random.Next(4) == 0 ? DrawSpace.Screen : DrawSpace.World,
                Layer = layers[random.Next(layers.Length)],
                Order = layers[random.Next(layers.Length)],
                SortY = heights[random.Next(heights.Length)],
            };
            added.Add(item);
            list.Add(item);
        }

        list.Sort();
        int[] expected = added
            .OrderBy(i => (int)i.Space).ThenBy(i => i.Layer).ThenBy(i => i.Order)
            .ThenByDescending(i => i.Space == DrawSpace.World ? i.SortY : 0f)
            .ThenBy(i => i.SourceX)
            .Select(i => i.SourceX).ToArray();
        Assert.Equal(expected, list.Items.ToArray().Select(i => i.SourceX));
    }
}

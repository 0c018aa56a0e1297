/*
 * Checks how DrawPlanner turns a sorted list of world and screen items into pixel quads, batches
 * and counts. Each test builds its items, sends them through Plan, and compares the returned stats
 * with what Sink recorded. Plan puts the camera at world (10, 5), so a world item placed there
 * must land on the window's centre. Screen items use a 1920 x 1080 layout, which a 1280 x 720
 * window shows at two thirds of its size.
 */
using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;

namespace Mossgate.Tests.Platform;

public sealed class DrawPlannerTests
{
    /// <summary>
    /// The page check in Plan accepts 0 up to Pages - 1, so an item whose page equals Pages is the
    /// first one past the end and counts as bad.
    /// </summary>
    private const int Pages = 2;

    private sealed class Sink : IQuadSink
    {
        public List<PixelQuad> Quads { get; } = [];

        public List<string> Batches { get; } = [];

        /// <summary>
        /// A null scissor is logged as "whole". Because End is logged too, the list shows the order
        /// and pairing of batches as well as their number.
        /// </summary>
        public void Begin(PixelRect? scissor) => Batches.Add(scissor?.ToString() ?? "whole");

        public void Draw(in PixelQuad quad) => Quads.Add(quad);

        public void End() => Batches.Add("end");
    }

    /// <summary>
    /// The 10 x 20 source has other proportions than the unit square of the aspect test, so a quad
    /// sized from its source instead of Size would fail there.
    /// </summary>
    private static DrawItem Item(DrawSpace space, Vector2 at, Vector2 size, int page = 0, Vector2 pivot = default) => new()
    {
        Page = page,
        SourceWidth = 10,
        SourceHeight = 20,
        Position = at,
        Size = size,
        Pivot = pivot,
        Color = Color.White,
        Space = space,
    };

    private static (DrawStats Stats, Sink Sink) Plan(int w, int h, params DrawItem[] items)
    {
        var list = new DrawList();
        foreach (DrawItem item in items)
        {
            list.Add(item);
        }

        // Sorting has to follow the last Add and precede planning, since the tests read the quads
        // by their place in the drawn order.
        list.Sort();
        var sink = new Sink();
        // The cast keeps the aspect a fraction; integer division would make 1280 / 720 equal to 1.
        var camera = new ViewCamera { Position = new Vector2(10, 5), Aspect = w / (float)h };
        return (new DrawPlanner().Plan(list, camera, w, h, p => p is >= 0 and < Pages, sink), sink);
    }

    /// <summary>Where the pivot of a planned quad ended up, from its corner, size and turn.</summary>
    private static Vector2 PivotOf(PixelQuad q, Vector2 fraction)
    {
        // Turns the pivot's offset about the quad's corner. With size 200 x 100 and fraction
        // (0.25, 1) the offset is (50, 100), and a quarter turn makes it (-100, 50).
        Vector2 local = fraction * q.Size;
        float cos = MathF.Cos(q.Rotation), sin = MathF.Sin(q.Rotation);
        return q.Corner + new Vector2((local.X * cos) - (local.Y * sin), (local.X * sin) + (local.Y * cos));
    }

    /// <summary>
    /// A hundredth of a pixel absorbs float rounding while still catching a misplaced quad.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(720, 1280)]
    public void TheWorldKeepsItsHeightAndStaysUndistortedAtAnyAspect(int w, int h)
    {
        // A unit square one unit above and right of the camera, pivot at its centre.
        var (_, sink) = Plan(w, h, Item(DrawSpace.World, new Vector2(11, 6), Vector2.One, pivot: new Vector2(0.5f)));

        PixelQuad q = Assert.Single(sink.Quads);
        // The camera's full height fills the window's height, so pixels per unit depend on h
        // alone: 1080 gives 1.5 times the value of 720, whatever the width. The same value must
        // serve both axes, or the square would be stretched.
        float perUnit = h / (2 * ViewCamera.DefaultHalfHeight);
        Near(new Vector2(perUnit, perUnit), q.Size);
        // World y points up and window y down, so one unit up is subtracted from the centre while
        // one unit right is added.
        Near(new Vector2((w / 2f) + perUnit, (h / 2f) - perUnit), PivotOf(q, new Vector2(0.5f)));
    }

    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(90f, false, false)]
    [InlineData(-30f, true, false)]
    [InlineData(45f, true, true)]
    public void TurnsAndFlipsKeepThePivotInPlace(float degrees, bool flipX, bool flipY)
    {
        // An off-centre pivot on both axes makes a turn about the wrong point, or a missed flip,
        // move the result; a centred one would hide a missed flip.
        var pivot = new Vector2(0.25f, 1f);
        DrawItem world = Item(DrawSpace.World, new Vector2(10, 5), new Vector2(2, 1), pivot: pivot);
        world.Rotation = degrees;
        world.FlipX = flipX;
        world.FlipY = flipY;
        DrawItem screen = Item(DrawSpace.Screen, new Vector2(960, 540), new Vector2(200, 100), pivot: pivot);
        screen.Rotation = degrees;
        screen.FlipX = flipX;
        screen.FlipY = flipY;

        var (_, sink) = Plan(1280, 720, world, screen);

        // The pivot's place in the drawn quad mirrors with each flip.
        var mirrored = new Vector2(flipX ? 1 - pivot.X : pivot.X, flipY ? 1 - pivot.Y : pivot.Y);
        // Both items aim at the same pixel: the world one sits at the camera's position, and the
        // screen one at (960, 540), which two thirds turns into (640, 360). The world item is
        // expected first.
        Near(new Vector2(640, 360), PivotOf(sink.Quads[0], mirrored));
        Near(new Vector2(640, 360), PivotOf(sink.Quads[1], mirrored));

        // Counter-clockwise in the world is clockwise-negative on the y-down window; the interface turns clockwise.
        Assert.Equal(-degrees * MathF.PI / 180f, sink.Quads[0].Rotation, 4);
        Assert.Equal(degrees * MathF.PI / 180f, sink.Quads[1].Rotation, 4);
        Assert.Equal((flipX, flipY), (sink.Quads[0].FlipX, sink.Quads[0].FlipY));
    }

    [Fact]
    public void StraightColoursArePremultiplied()
    {
        DrawItem item = Item(DrawSpace.Screen, new Vector2(100, 100), new Vector2(10, 10));
        item.Color = new Color(1f, 0.5f, 0f, 0.5f);

        var (_, sink) = Plan(1920, 1080, item);

        // Each colour channel is multiplied by alpha and alpha itself is kept: 1, 0.5 and 0 at
        // alpha 0.5 become 0.5, 0.25 and 0.
        Assert.Equal(new Vector4(0.5f, 0.25f, 0f, 0.5f), Assert.Single(sink.Quads).Color);
    }

    [Fact]
    public void BatchesBreakOnSpaceAndClipAndDrawCallsOnPageChanges()
    {
        var clip = new Vector4(0, 0, 960, 540);
        DrawItem Clipped(int page)
        {
            DrawItem i = Item(DrawSpace.Screen, new Vector2(100, 100), new Vector2(50, 50), page);
            i.Clip = clip;
            return i;
        }

        var (stats, sink) = Plan(
            1280,
            720,
            Item(DrawSpace.World, new Vector2(10, 5), Vector2.One, 0),
            Item(DrawSpace.World, new Vector2(10, 5), Vector2.One, 0),
            Item(DrawSpace.World, new Vector2(10, 5), Vector2.One, 1),
            Item(DrawSpace.World, new Vector2(10, 5), Vector2.One, SolidFill.Page),
            Clipped(0),
            Clipped(0),
            Item(DrawSpace.Screen, new Vector2(100, 100), new Vector2(50, 50), 0));

        // The clip of 960 x 540 layout units becomes 640 x 360 pixels. The last item is in the
        // same space as the clipped pair but has no clip, so it needs a batch of its own.
        Assert.Equal(["whole", "end", new PixelRect(0, 0, 640, 360).ToString(), "end", "whole", "end"], sink.Batches);
        Assert.Equal(3, stats.Batches);
        // The world batch takes three calls, for pages 0, 1 and the solid fill, with the two
        // neighbours on page 0 sharing one. The clipped pair shares another, and the last item is
        // the fifth: page 0 again, but in a new batch.
        Assert.Equal(5, stats.DrawCalls);
        Assert.Equal(7, stats.Quads);
    }

    [Fact]
    public void PixelsCountOnlyWhatLandsInTheWindowAndBadOrHiddenItemsAreSkipped()
    {
        DrawItem faded = Item(DrawSpace.Screen, new Vector2(0, 0), new Vector2(1920, 1080));
        faded.Color = Color.White.WithAlpha(0f);
        DrawItem noPage = Item(DrawSpace.Screen, new Vector2(0, 0), new Vector2(10, 10), page: Pages);
        DrawItem clippedAway = Item(DrawSpace.Screen, new Vector2(0, 0), new Vector2(10, 10));
        // This clip spans -100 to -50 on both axes, wholly outside the window, so nothing of the
        // item is left to draw.
        clippedAway.Clip = new Vector4(-100, -100, 50, 50);

        var (stats, sink) = Plan(
            1280,
            720,
            Item(DrawSpace.Screen, new Vector2(0, 0), new Vector2(1920, 1080)),
            Item(DrawSpace.Screen, new Vector2(-960, 0), new Vector2(1920, 1080)),
            Item(DrawSpace.World, new Vector2(500, 5), Vector2.One),
            faded,
            noPage,
            clippedAway);

        // Only the first two items survive. The world item lies 490 units right of the camera, and
        // the faded and clipped ones vanish without counting as bad; only the unknown page does.
        Assert.Equal(2, sink.Quads.Count);
        Assert.Equal(1, stats.BadItems);
        // The first quad covers the window once and the second, shifted left by half its width,
        // covers half of it: 1 + 0.5.
        Assert.Equal(1.5, stats.Screens, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1920f, 1080f, 2)] // opaque over the whole window: the world under it is not drawn
    [InlineData(0.9f, 0f, 0f, 1920f, 1080f, 3)] // translucent: the world shows through
    [InlineData(1f, 0f, 0f, 1900f, 1080f, 3)] // short of the right edge: the world shows beside it
    [InlineData(1f, -10f, -10f, 1940f, 1100f, 2)] // past the edges hides as well
    public void AnOpaqueBackdropOverTheWholeWindowHidesWhatIsUnderIt(float alpha, float x, float y, float w, float h, int drawn)
    {
        DrawItem world = Item(DrawSpace.World, new Vector2(10, 5), Vector2.One);
        DrawItem backdrop = SolidFill.Quad(DrawSpace.Screen, new Vector2(x, y), new Vector2(w, h), Color.White.WithAlpha(alpha));
        DrawItem onTop = Item(DrawSpace.Screen, new Vector2(500, 500), new Vector2(100, 100));
        // The higher order sorts this item after the backdrop, so the backdrop cannot hide it.
        onTop.Order = 1;

        var (stats, sink) = Plan(1280, 720, world, backdrop, onTop);

        // The world comes first when it is drawn at all; what lies on the backdrop always is.
        Assert.Equal(drawn, sink.Quads.Count);
        // Neighbouring quads are on different pages here, so each quad drawn costs one call.
        Assert.Equal(drawn, stats.DrawCalls);
        Assert.Equal(drawn == 3 ? 0 : SolidFill.Page, sink.Quads[0].Page);
        Assert.Equal(0, sink.Quads[^1].Page);
    }
}

/*
 * Checks how UI rectangles resolve against the window, a parent, a safe area or a world object.
 * The layout is 1920 by 1080 units with y up, scaled to fit the window and centred in it, so a
 * window of another shape shows extra units on two sides. Tests build through UiFixture and call
 * ui.Frame() after a change, then read boxes in layout units, window pixels from ui.PixelRect, or
 * world quads from ui.WorldItems.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiLayoutTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void AnchorsHoldToTheWindowEdgesWhateverItsShape(int width, int height)
    {
        var ui = new UiFixture(width, height);
        Canvas canvas = ui.Build.Canvas("HUD");
        // Offsets are y up, so -20 moves the corner down from the top edge; a negative size on a
        // stretched axis, such as the bar's -40, is taken off the parent's width.
        ui.Build.Image(canvas.Object, "Corner", null, UiAnchor.TopLeft, new Vector2(20f, -20f), new Vector2(100f, 50f));
        ui.Build.Image(canvas.Object, "TopBar", null, UiAnchor.StretchTop, new Vector2(0f, -100f), new Vector2(-40f, 30f));
        ui.Build.Image(canvas.Object, "Middle", null, UiAnchor.Center, Vector2.Zero, new Vector2(200f, 200f));
        ui.Frame();

        List<DrawItem> items = ui.ScreenItems;
        Assert.Equal(3, items.Count);
        // At 1024 by 768 the scale is 1024 / 1920 = 0.533, so the corner's 20 units come out as
        // about 10.7 pixels.
        float s = ui.Scale;

        // The corner keeps 20 layout units from the window's top-left, in real pixels too.
        AssertRect(new Vector4(20f * s, 20f * s, 100f * s, 50f * s), ui.PixelRect(items[0]));

        // The bar spans the whole window less 20 units each side, however wide the window.
        AssertRect(new Vector4(20f * s, 100f * s, width - (40f * s), 30f * s), ui.PixelRect(items[1]));

        // The centre stays the centre, and the picture keeps its shape.
        AssertRect(new Vector4((width / 2f) - (100f * s), (height / 2f) - (100f * s), 200f * s, 200f * s), ui.PixelRect(items[2]));
        ui.Log.AssertNoErrors();
    }

    [Fact]
    public void TheWindowIsWiderOrTallerThanTheLayoutWhenItsShapeDiffers()
    {
        var wide = new UiFixture(2560, 1080);
        wide.Frame();
        // 2560 is 640 units more than 1920, split evenly, so the left edge is at -320.
        Assert.Equal(new UiBox(-320f, 0f, 2560f, 1080f), wide.Ui.WindowBox);

        var square = new UiFixture(1024, 768);
        square.Frame();
        // 768 / 0.533 = 1440 units of height, 360 more than 1080, half of them below zero.
        Assert.Equal(1920f, square.Ui.WindowBox.Width, 3);
        Assert.Equal(1440f, square.Ui.WindowBox.Height, 3);
        Assert.Equal(-180f, square.Ui.WindowBox.Y, 3);
    }

    [Fact]
    public void SizesPositionsAndScaleFollowTheirParentAndRecomputeWhenChanged()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("Menu");
        UiRect panel = ui.Build.Group(canvas.Object, "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(400f, 200f));
        UiImage inner = ui.Build.Image(panel.Object, "Inner", null, UiAnchor.Stretch, Vector2.Zero, new Vector2(-20f, -20f));
        ui.Frame();
        // The panel spans 760 to 1160 by 440 to 640, and the inner image gives up 10 units on each
        // side.
        Assert.Equal(new UiBox(770f, 450f, 380f, 180f), inner.Get<UiRect>()!.Box);

        // A pop effect grows the panel and what is inside about the panel's pivot.
        panel.LocalScale = new Vector2(2f);
        ui.Frame();
        // The left edge, 190 units from the centre at 960, moves to 380 away: 580.
        Assert.Equal(new UiBox(580f, 360f, 760f, 360f), inner.Get<UiRect>()!.Box);

        panel.LocalScale = Vector2.One;
        panel.AnchoredPosition = new Vector2(100f, 0f);
        ui.Frame();
        Assert.Equal(new UiBox(870f, 450f, 380f, 180f), inner.Get<UiRect>()!.Box);
    }

    [Fact]
    public void ASafeAreaCanvasKeepsItsAnchorsClearOfTheNotch()
    {
        var ui = new UiFixture(2340, 1080);
        ui.Ui.SafeArea = new UiBox(80f, 0f, 2180f, 1080f);
        Canvas canvas = ui.Build.Canvas("HUD");
        canvas.FitSafeArea = true;
        ui.Build.Image(canvas.Object, "Corner", null, UiAnchor.TopLeft, Vector2.Zero, new Vector2(10f, 10f));
        ui.Build.Image(canvas.Object, "OtherCorner", null, UiAnchor.BottomRight, Vector2.Zero, new Vector2(10f, 10f));
        ui.Frame();

        List<DrawItem> items = ui.ScreenItems;
        Assert.Equal(80f, ui.PixelRect(items[0]).X, 3);
        // Z is the width, so this is the right edge: 80 + 2180 = 2260.
        Assert.Equal(2260f, ui.PixelRect(items[1]).X + ui.PixelRect(items[1]).Z, 3);
    }

    [Fact]
    public void AWorldCanvasDrawsWithTheWorldOverItsObjectAndFollowsIt()
    {
        var ui = new UiFixture();
        var enemy = ui.Stage.Create("Raider");
        enemy.Position = new Vector2(3f, 2f);
        Canvas bar = ui.Build.WorldCanvas(enemy, "HealthCanvas", new Vector2(100f, 10f), new Vector2(0f, 1f));
        ui.Build.Bar(bar.Object, "Health", null, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, Color.White).FillAmount = 0.5f;
        ui.Frame();

        DrawItem item = Assert.Single(ui.WorldItems);
        Assert.Empty(ui.ScreenItems);

        // 100 layout units at 0.01 units each: a bar one unit wide centred one unit over the enemy, half filled.
        AssertNear(new Vector2(2.5f, 3.05f), item.Position);
        // World y points up and Position is the quad's top-left, so a bar 0.1 high centred on y =
        // 3 gives 3.05.
        AssertNear(new Vector2(0.5f, 0.1f), item.Size);

        enemy.Position = new Vector2(-1f, 0f);
        ui.Frame();
        AssertNear(new Vector2(-1.5f, 1.05f), Assert.Single(ui.WorldItems).Position);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertRect(Vector4 expected, Vector4 actual)
    {
        // One distance covers position and size together, with 0.01 pixel allowed for rounding.
        Assert.True(Vector4.Distance(expected, actual) < 0.01f, $"expected {expected}, drawn at {actual}");
    }
}

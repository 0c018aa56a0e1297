/*
 * Checks the quads a UiImage draws when partly filled, nine-sliced or kept to its picture's shape.
 * A test builds a UiFixture, adds one image to a canvas through ui.Build, sets the properties
 * under test and calls ui.Frame() before it reads ui.ScreenItems. Images are placed with y up from
 * the bottom-left, but quads come back with y down from the top, hence 1080 minus a height in the
 * expected positions.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Ui;

namespace Mossgate.Tests.Ui;

public sealed class UiImageTests
{
    /// <summary>
    /// The region starts at (100, 40) rather than zero, so a source rectangle that lost that offset
    /// would fail.
    /// </summary>
    private static readonly SpriteRegion BarPicture = new("ui/bar", 2, new AtlasRect(100, 40, 200, 20), Vector2.Zero, null, 100f);

    [Theory]
    [InlineData(0.5f, UiFillOrigin.Left, 0.5f, 0f)]
    [InlineData(0.25f, UiFillOrigin.Right, 0.25f, 0.75f)]
    [InlineData(1.7f, UiFillOrigin.Left, 1f, 0f)]
    [InlineData(-0.3f, UiFillOrigin.Left, 0f, 0f)]
    [InlineData(float.NaN, UiFillOrigin.Left, 0f, 0f)]
    public void AHorizontalFillClampsAndShrinksTheDrawnQuadAndItsPicture(float amount, UiFillOrigin origin, float shown, float from)
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("HUD");
        UiImage bar = ui.Build.Bar(canvas.Object, "HealthBar", BarPicture, UiAnchor.BottomLeft, new Vector2(100f, 100f), new Vector2(300f, 15f), Color.White);
        bar.FillOrigin = origin;
        bar.FillAmount = amount;
        ui.Frame();

        Assert.Equal(shown, bar.FillAmount);
        List<DrawItem> items = ui.ScreenItems;
        // An empty fill, which -0.3 and NaN are clamped to, draws no quad at all.
        if (shown == 0f)
        {
            Assert.Empty(items);
            return;
        }

        DrawItem item = Assert.Single(items);
        // With Right and 0.25 the quad starts at 100 + 225 = 325 and is 75 wide; the source starts
        // at 250 and is 50 wide, so the picture is cropped, not squeezed.
        Assert.Equal(100f + (300f * from), item.Position.X, 3);
        Assert.Equal(300f * shown, item.Size.X, 3);
        Assert.Equal(15f, item.Size.Y, 3);
        Assert.Equal(100 + (int)(200 * from), item.SourceX);
        Assert.Equal((int)(200 * shown), item.SourceWidth);
        Assert.Equal((BarPicture.Y, BarPicture.Height), (item.SourceY, item.SourceHeight));
    }

    [Fact]
    public void AVerticalFillFromTheBottomKeepsThePictureBottomRows()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("HUD");
        UiImage stamina = ui.Build.Bar(canvas.Object, "StaminaUI", BarPicture, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(20f, 200f), Color.White, UiFillMethod.Vertical);
        stamina.FillAmount = 0.25f;
        ui.Frame();

        DrawItem item = Assert.Single(ui.ScreenItems);
        // A quarter of 200 is 50 units, and a quarter of 20 rows is the last 5, from row 15.
        Assert.Equal(50f, item.Size.Y, 3);
        Assert.Equal(1080f - 50f, item.Position.Y, 3);
        Assert.Equal((BarPicture.Y + 15, 5), (item.SourceY, item.SourceHeight));
    }

    [Fact]
    public void ARadialQuarterFromTheTopSweepsOnlyTheTopRightQuarter()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("HUD");
        UiImage ring = ui.Build.Image(canvas.Object, "BowButtonCircle", null, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(100f, 100f));
        ring.Type = UiImageType.Filled;
        ring.FillMethod = UiFillMethod.Radial360;
        ring.FillOrigin = UiFillOrigin.Top;
        ring.FillAmount = 0.25f;
        ui.Frame();

        List<DrawItem> items = ui.ScreenItems;
        Assert.NotEmpty(items);
        float area = 0f;
        foreach (DrawItem item in items)
        {
            // Screen items are y down: the top-right quarter is x >= 50 and y < 1080 - 50.
            Assert.True(item.Position.X >= 50f - 0.01f && item.Position.Y + item.Size.Y <= 1030f + 0.01f, $"slice at {item.Position}");
            area += item.Size.X * item.Size.Y;
        }

        // The bounds check alone would pass a half-drawn quarter, so the summed area must also be
        // near 50 x 50 = 2500.
        Assert.InRange(area, 2500f * 0.9f, 2500f * 1.1f);
    }

    [Fact]
    public void ANineSlicedPanelKeepsItsCornersAndAlphaFadesIt()
    {
        var ui = new UiFixture();
        ui.Build.PanelSprite = new SpriteRegion("ui/panel", 1, new AtlasRect(0, 0, 64, 64), Vector2.Zero, null, 100f);
        ui.Build.PanelBorder = UiEdges.All(16f);
        Canvas canvas = ui.Build.Canvas("Menu");
        UiImage panel = ui.Build.Panel(canvas.Object, "PauseMenu", UiAnchor.BottomLeft, Vector2.Zero, new Vector2(600f, 300f));
        ui.Frame();

        List<DrawItem> items = ui.ScreenItems;
        Assert.Equal(9, items.Count);
        // Edge pieces have 64 - 32 = 32 source pixels along one side, so this filter keeps only
        // corners. Assert.All passes on an empty list, hence the count after it.
        Assert.All(items.Where(i => i.SourceWidth == 16 && i.SourceHeight == 16), corner => Assert.Equal(new Vector2(16f), corner.Size));
        Assert.Equal(4, items.Count(i => i.SourceWidth == 16 && i.SourceHeight == 16));
        Assert.Equal(600f * 300f, items.Sum(i => i.Size.X * i.Size.Y), 1);

        panel.Color = panel.Color.WithAlpha(0f);
        ui.Frame();
        Assert.Empty(ui.ScreenItems);
    }

    [Fact]
    public void PreserveAspectCentresThePictureInsteadOfStretchingIt()
    {
        var ui = new UiFixture();
        Canvas canvas = ui.Build.Canvas("HUD");
        UiImage key = ui.Build.Image(canvas.Object, "Key1Image", BarPicture, UiAnchor.BottomLeft, Vector2.Zero, new Vector2(100f, 100f));
        key.PreserveAspect = true;
        ui.Frame();

        DrawItem item = Assert.Single(ui.ScreenItems);
        // 200 by 20 is halved to fit the width, then centred: it spans 45 to 55 from the bottom.
        Assert.Equal(new Vector2(100f, 10f), item.Size);
        Assert.Equal(new Vector2(0f, 1080f - 55f), item.Position);
    }
}

/*
 * Draws a fixed set of interface pictures straight into the draw list in screen space. Each Submit
 * asks for the visible layout rectangle again and measures from its edges, so the pieces keep to
 * their corners when the safe area changes. Solid makes the plain bars and Picture the disc and
 * ring items; the order numbers stack overlapping pieces. The only moving part is the health fill,
 * which follows the clock's unscaled time.
 */
using System.Numerics;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Desktop.Demo;

/// <summary>
/// A stand-in interface in 1920 x 1080 layout units: a health bar held to the window's top-left corner
/// (its fill cut by a clip), a pause button to the top-right, a stick and buttons to the bottom corners.
/// </summary>
internal sealed class DemoHud : IScreenLayer
{
    private const float Margin = 36f;
    private const float BarWidth = 420f;
    private const float BarHeight = 30f;

    private static readonly Color Outline = Color.FromHex("#1b2330");
    private static readonly Color Health = Color.FromHex("#e04a4a");
    private static readonly Color Frame = Color.FromHex("#f3efe4");

    private readonly IPlatformServices platform;
    private readonly Clock clock;
    private readonly SpriteRegion disc;
    private readonly SpriteRegion ring;

    public DemoHud(IPlatformServices platform, Clock clock, SpriteRegion disc, SpriteRegion ring)
    {
        this.platform = platform;
        this.clock = clock;
        this.disc = disc;
        this.ring = ring;
    }

    public void Submit(DrawList list)
    {
        LayoutRect v = ScreenFit.For(platform.SafeArea).Visible;
        var barAt = new Vector2(v.X + Margin + 90f, v.Y + Margin + 20f);

        // Health swings so the clipped fill is seen to move.
        float fill = 0.55f + (0.35f * MathF.Sin((float)clock.UnscaledTime));
        // Starts 4 units up and left and is 8 larger each way, which leaves an even border of 4
        // around the bar.
        list.Add(Solid(barAt - new Vector2(4f), new Vector2(BarWidth + 8f, BarHeight + 8f), Outline, 0));
        list.Add(Solid(barAt, new Vector2(BarWidth, BarHeight), Color.FromHex("#3a2a2e"), 1));
        DrawItem health = Solid(barAt, new Vector2(BarWidth, BarHeight), Health, 2);
        // The quad keeps its full width and only the clip changes: fill swings between 0.2 and
        // 0.9, so 84 to 378 of the 420 units show.
        health.Clip = new Vector4(barAt.X, barAt.Y, BarWidth * fill, BarHeight);
        list.Add(health);
        list.Add(Picture(disc, new Vector2(v.X + Margin + 40f, v.Y + Margin + 34f), 96f, Health, 3));

        list.Add(Picture(ring, new Vector2(v.Right - Margin - 40f, v.Y + Margin + 40f), 80f, Frame.WithAlpha(0.9f), 3));
        list.Add(Picture(ring, new Vector2(v.X + Margin + 150f, v.Bottom - Margin - 150f), 280f, Frame.WithAlpha(0.5f), 3));
        // Has the same centre as the 280 ring before it, so the two read as a stick's knob and
        // base; move them together.
        list.Add(Picture(disc, new Vector2(v.X + Margin + 150f, v.Bottom - Margin - 150f), 110f, Frame.WithAlpha(0.8f), 4));
        list.Add(Picture(ring, new Vector2(v.Right - Margin - 130f, v.Bottom - Margin - 130f), 180f, Frame.WithAlpha(0.85f), 3));
        list.Add(Picture(ring, new Vector2(v.Right - Margin - 330f, v.Bottom - Margin - 70f), 120f, Frame.WithAlpha(0.85f), 3));
    }

    private static DrawItem Solid(Vector2 at, Vector2 size, Color color, int order)
    {
        // With no pivot given, the position is the quad's top-left corner, unlike Picture, whose
        // regions have their pivot at the centre.
        DrawItem item = SolidFill.Quad(DrawSpace.Screen, at, size, color);
        item.Order = order;
        return item;
    }

    private static DrawItem Picture(SpriteRegion region, Vector2 at, float size, Color color, int order)
    {
        var item = new DrawItem { Position = at, Size = new Vector2(size), Color = color, Space = DrawSpace.Screen, Order = order };
        region.WriteSource(ref item);
        return item;
    }
}

using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// Scales a layered illustration so that it covers the whole window at any shape, with a margin left over
/// for the layers to drift without showing an edge. It grows about its focus, so the picture's subject
/// stays in view on a squarer or a wider window.
/// </summary>
public sealed class IllustrationFit : Component
{
    /// <summary>The illustration's frame, in layout units at scale 1.</summary>
    public Vector2 Frame { get; init; }

    /// <summary>How far a layer may drift from its place, in layout units.</summary>
    public float Margin { get; init; }

    /// <summary>The point that keeps its place on the screen, as a fraction of the frame, y up.</summary>
    public Vector2 Focus { get; init; } = new(0.5f);

    /// <summary>
    /// The smallest scale at which a frame centred on the window at scale 1 and grown about
    /// <paramref name="focus"/> reaches past every edge of <paramref name="window"/> by <paramref name="margin"/>.
    /// </summary>
    public static float CoverScale(Vector2 frame, Vector2 window, float margin, Vector2 focus)
    {
        Vector2 reach = (window * 0.5f) + new Vector2(margin);
        Vector2 off = (focus - new Vector2(0.5f)) * frame;
        Vector2 below = focus * frame;
        Vector2 above = (Vector2.One - focus) * frame;
        return Math.Max(
            Math.Max((reach.X - off.X) / above.X, (reach.X + off.X) / below.X),
            Math.Max((reach.Y - off.Y) / above.Y, (reach.Y + off.Y) / below.Y));
    }

    protected override void OnCreated()
    {
        UiRect rect = Get<UiRect>()!;
        rect.Pivot = Focus;
        rect.AnchoredPosition = (Focus - new Vector2(0.5f)) * Frame;
    }

    protected override void OnFrame()
    {
        UiBox window = UiSystem.For(Stage).WindowBox;
        float scale = CoverScale(Frame, window.Size, Margin, Focus);
        Get<UiRect>()!.LocalScale = new Vector2(scale);
    }
}

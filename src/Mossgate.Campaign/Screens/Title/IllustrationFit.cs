using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// Scales a layered illustration so that it covers the whole window at any shape, with a margin left over
/// for the layers to drift without showing an edge.
/// </summary>
public sealed class IllustrationFit : Component
{
    /// <summary>The illustration's frame, in layout units at scale 1.</summary>
    public Vector2 Frame { get; init; }

    /// <summary>How far a layer may drift from its place, in layout units.</summary>
    public float Margin { get; init; }

    /// <summary>The scale that covers <paramref name="window"/> with the margin to spare.</summary>
    public static float CoverScale(Vector2 frame, Vector2 window, float margin) =>
        Math.Max((window.X + (2f * margin)) / frame.X, (window.Y + (2f * margin)) / frame.Y);

    protected override void OnFrame()
    {
        UiBox window = UiSystem.For(Stage).WindowBox;
        float scale = CoverScale(Frame, new Vector2(window.Width, window.Height), Margin);
        Get<UiRect>()!.LocalScale = new Vector2(scale);
    }
}

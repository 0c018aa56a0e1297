using System.Numerics;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Screens.Title;

/// <summary>
/// One layer of the title illustration: it sways slowly on its own and leans away from the pointer by its
/// depth, so near layers move more than far ones. Runs on unscaled time, as the interface does.
/// </summary>
public sealed class DriftingLayer : Component
{
    /// <summary>Seconds of one slow sway.</summary>
    public const float SwayPeriod = 14f;

    /// <summary>How far the nearest layer leans when the pointer is at the window's edge, in layout units.</summary>
    public const float PointerLean = 28f;

    /// <summary>How quickly a layer follows the pointer, per second.</summary>
    public const float Follow = 2.5f;

    private Vector2 lean;

    /// <summary>0 for the sky, 1 for the nearest layer.</summary>
    public float Depth { get; init; }

    /// <summary>How far the layer sways on its own, in layout units.</summary>
    public float Sway { get; init; } = 6f;

    protected override void OnFrame()
    {
        UiSystem ui = UiSystem.For(Stage);
        float t = (float)Clock.UnscaledTime;
        Vector2 goal = Vector2.Zero;
        if (ui.Input.PointerPixels is { } pixels)
        {
            UiBox window = ui.WindowBox;
            Vector2 from = ui.PixelsToLayout(pixels) - window.Center;
            Vector2 half = new(window.Width * 0.5f, window.Height * 0.5f);
            goal = -Vector2.Clamp(from / half, -Vector2.One, Vector2.One) * PointerLean * Depth;
        }

        lean += (goal - lean) * Math.Min(1f, Follow * Clock.UnscaledDeltaTime);
        float phase = MathF.Tau * t / SwayPeriod;
        var sway = new Vector2(MathF.Sin(phase + Depth), 0.5f * MathF.Sin((phase * 0.7f) + (2f * Depth))) * Sway * (0.3f + Depth);
        Get<UiRect>()!.AnchoredPosition = lean + sway;
    }
}

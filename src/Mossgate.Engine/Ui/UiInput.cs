using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>
/// What the interface needs from the devices in one frame; the host fills it before the frame runs.
/// The edges (pressed, released, navigation, submit, cancel) count once: the interface clears them when it has read them.
/// </summary>
public readonly record struct UiInput
{
    /// <summary>The pointer in window pixels (y down), or null when there is none (a touch screen with no finger down).</summary>
    public Vector2? PointerPixels { get; init; }

    /// <summary>The pointer's button (or a finger) is held.</summary>
    public bool PointerDown { get; init; }

    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; init; }

    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; init; }

    /// <summary>A navigation direction pressed this frame.</summary>
    public UiDirection Navigate { get; init; }

    public bool Submit { get; init; }

    public bool Cancel { get; init; }

    /// <summary>The same input with this frame's edges cleared, leaving the pointer where it is.</summary>
    public UiInput WithoutEdges() => this with
    {
        PointerPressed = false,
        PointerReleased = false,
        Navigate = UiDirection.None,
        Submit = false,
        Cancel = false,
    };
}

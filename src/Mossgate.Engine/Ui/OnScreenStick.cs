using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>
/// A stick drawn on the screen that drives a gamepad stick (the left one unless told otherwise): pressed
/// inside its round base, dragged, and let go. Its knob image follows the value. Runs on unscaled time.
/// </summary>
public sealed class OnScreenStick : Component, IPointerPressHandler, IPointerReleaseHandler
{
    private const int Pointer = 0;
    private VirtualStick? stick;

    /// <summary>The knob image, moved inside the base as the stick leans.</summary>
    public UiRect? Knob { get; set; }

    /// <summary>Which stick of the pad this one drives; null is the left stick.</summary>
    public InputControl? Drives { get; set; }

    /// <summary>The stick's value now, inside the unit circle.</summary>
    public Vector2 Value => stick?.Value ?? Vector2.Zero;

    public void OnPointerPressed(UiPointerEvent pointer)
    {
        VirtualStick s = Stick();
        UiSystem ui = UiSystem.For(Stage);
        UiBox box = Get<UiRect>()!.Box;
        s.Centre = ui.LayoutToPixels(box.Center);
        s.Radius = box.Width * 0.5f * ui.Scale;
        s.PointerDown(Pointer, pointer.Pixels, Clock.UnscaledTime);
        PlaceKnob();
    }

    public void OnPointerReleased(UiPointerEvent pointer)
    {
        stick?.PointerUp(Pointer, Clock.UnscaledTime);
        PlaceKnob();
    }

    protected internal override void OnFrame()
    {
        if (stick?.PointerId is not null && UiSystem.For(Stage).Input.PointerPixels is { } at)
        {
            stick.PointerMove(Pointer, at, Clock.UnscaledTime);
            PlaceKnob();
        }
    }

    protected internal override void OnDisabled()
    {
        stick?.PointerUp(Pointer, Clock.UnscaledTime);
        PlaceKnob();
    }

    private VirtualStick Stick()
    {
        if (stick is null)
        {
            Gamepad pad = StageInput.For(Stage).System.Gamepad;
            stick = new VirtualStick(pad, Vector2.Zero, 1f, Drives);
        }

        return stick;
    }

    private void PlaceKnob()
    {
        if (Knob is not null && Get<UiRect>() is { } rect)
        {
            Knob.AnchoredPosition = Value * (rect.Box.Width * 0.5f);
        }
    }
}

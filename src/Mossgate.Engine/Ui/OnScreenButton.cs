using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Ui;

/// <summary>A button drawn on the screen that holds a gamepad control down while it is pressed.</summary>
public sealed class OnScreenButton : Component, IPointerPressHandler, IPointerReleaseHandler
{
    private const int Pointer = 0;
    private VirtualButton? button;

    /// <summary>Picks the control from the pad, e.g. <c>pad => pad.ButtonWest</c>.</summary>
    public Func<Gamepad, InputControl> Control { get; set; } = pad => pad.ButtonSouth;

    public bool IsHeld => button?.IsHeld ?? false;

    public void OnPointerPressed(UiPointerEvent pointer)
    {
        button ??= new VirtualButton(StageInput.For(Stage).System.Gamepad, Control(StageInput.For(Stage).System.Gamepad));
        button.PointerDown(Pointer, Clock.UnscaledTime);
    }

    public void OnPointerReleased(UiPointerEvent pointer) => button?.PointerUp(Pointer, Clock.UnscaledTime);

    protected internal override void OnDisabled() => button?.PointerUp(Pointer, Clock.UnscaledTime);
}

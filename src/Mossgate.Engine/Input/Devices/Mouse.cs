using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>The mouse: position in screen pixels (origin top-left, y down), three buttons and a scroll delta.</summary>
public sealed class Mouse : InputDevice
{
    public Mouse()
        : base("Mouse")
    {
        Position = AddVector("position", withDirections: false);
        LeftButton = AddButton("leftButton");
        RightButton = AddButton("rightButton");
        MiddleButton = AddButton("middleButton");
        ScrollDelta = AddVector("scroll", withDirections: true);
    }

    public InputControl Position { get; }

    public InputControl LeftButton { get; }

    public InputControl RightButton { get; }

    public InputControl MiddleButton { get; }

    /// <summary>Scroll of the current frame in wheel notches; it falls back to zero at the next update.</summary>
    public InputControl ScrollDelta { get; }

    public InputControl ButtonOf(MouseButton button) => button switch
    {
        MouseButton.Left => LeftButton,
        MouseButton.Right => RightButton,
        MouseButton.Middle => MiddleButton,
        _ => throw new ArgumentOutOfRangeException(nameof(button)),
    };

    public void MoveTo(Vector2 pixels, double time) => Write(Position, pixels, time);

    public void ButtonDown(MouseButton button, double time) => Write(ButtonOf(button), 1f, time);

    public void ButtonUp(MouseButton button, double time) => Write(ButtonOf(button), 0f, time);

    /// <summary>Queues a wheel movement, in notches (y positive away from the user);
    /// several wheel events in one frame add up.</summary>
    public void Scroll(Vector2 notches, double time) => Write(ScrollDelta, notches, time);
}

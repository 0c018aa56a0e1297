namespace Mossgate.Engine.Platform;

/// <summary>
/// Where the host sends device events, in the order they happened. Keys are named like the engine's
/// keyboard keys ("A", "D1", "Space", "LeftShift", "UpArrow"); positions are window pixels, y down.
/// </summary>
public interface IInputFeed
{
    void KeyDown(string key);

    void KeyUp(string key);

    void MouseMoved(float x, float y);

    void MouseButton(PointerButton button, bool down);

    /// <summary>Wheel movement in notches; positive is away from the user.</summary>
    void Scroll(float notches);

    /// <summary>Sent once a frame, before the frame runs.</summary>
    void GamepadState(in GamepadSnapshot state);
}

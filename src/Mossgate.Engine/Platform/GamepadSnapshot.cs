using System.Numerics;

namespace Mossgate.Engine.Platform;

/// <summary>The first gamepad as the host read it this frame. Sticks are raw, y up; triggers 0..1.</summary>
public readonly record struct GamepadSnapshot(
    bool Connected,
    Vector2 LeftStick,
    Vector2 RightStick,
    float LeftTrigger,
    float RightTrigger,
    GamepadButtons Buttons)
{
    public static GamepadSnapshot Disconnected => default;
}

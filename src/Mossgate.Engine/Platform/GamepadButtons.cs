/*
 * Gives each button its own bit, so one value holds any set of them: South with Start is 1 + 256 =
 * 257.
 */
namespace Mossgate.Engine.Platform;

/// <summary>The gamepad's buttons by position, not by label.</summary>
[Flags]
public enum GamepadButtons
{
    None = 0,
    South = 1 << 0,
    East = 1 << 1,
    West = 1 << 2,
    North = 1 << 3,
    LeftShoulder = 1 << 4,
    RightShoulder = 1 << 5,
    LeftStick = 1 << 6,
    RightStick = 1 << 7,
    Start = 1 << 8,
    Select = 1 << 9,
    DpadUp = 1 << 10,
    DpadDown = 1 << 11,
    DpadLeft = 1 << 12,
    DpadRight = 1 << 13,
}

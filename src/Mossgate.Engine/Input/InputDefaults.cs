namespace Mossgate.Engine.Input;

/// <summary>Tuning numbers shared by actions and interactions.</summary>
public static class InputDefaults
{
    /// <summary>Actuation at which a button counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    /// <summary>A pressed control is released below this fraction of its press point, so a noisy trigger does not chatter.</summary>
    public const float ReleaseFraction = 0.75f;

    /// <summary>Longest press that still counts as a tap, in seconds.</summary>
    public const double TapTime = 0.3;

    /// <summary>Press length after which a hold performs, in seconds; equal to the tap time so every press is one or the other.</summary>
    public const double HoldTime = 0.3;

    /// <summary>Below this radius a real stick reads zero (worn sticks rest off-centre).</summary>
    public const float StickDeadZoneMin = 0.125f;

    /// <summary>Above this radius a real stick reads full deflection (cheap sticks never reach 1).</summary>
    public const float StickDeadZoneMax = 0.925f;

    /// <summary>Release threshold belonging to a press point.</summary>
    public static float ReleasePointOf(float pressPoint) => pressPoint * ReleaseFraction;

    /// <summary>Whether an actuation reaches a press point; zero never does, even for a press point of zero.</summary>
    public static bool Reaches(float actuation, float pressPoint) => actuation > 0f && actuation >= pressPoint;
}

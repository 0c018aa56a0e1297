namespace Mossgate.Engine.Scenes;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    internal enum Kinds
    {
        NextFrame,
        Seconds,
        UnscaledSeconds,
        PhysicsStep,
        Until,
    }

    private Wait(Kinds kind, float seconds, Func<bool>? condition)
    {
        Kind = kind;
        SecondsToWait = seconds;
        Condition = condition;
    }

    internal Kinds Kind { get; }

    internal float SecondsToWait { get; }

    internal Func<bool>? Condition { get; }

    /// <summary>Goes on in the next frame.</summary>
    public static Wait NextFrame => new(Kinds.NextFrame, 0f, null);

    /// <summary>Goes on after the next physics step.</summary>
    public static Wait PhysicsStep => new(Kinds.PhysicsStep, 0f, null);

    /// <summary>Goes on once this much scaled time has passed; holds while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kinds.Seconds, seconds, null);

    /// <summary>Goes on once this much real time has passed, whatever the time scale.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(Kinds.UnscaledSeconds, seconds, null);

    /// <summary>Goes on in the first frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kinds.Until, 0f, condition);
}

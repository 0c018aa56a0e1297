namespace Mossgate.Engine.Scenes;

/// <summary>Which notice of a trigger overlap is being delivered.</summary>
public enum TriggerPhase
{
    Began,
    Held,
    Ended,
}

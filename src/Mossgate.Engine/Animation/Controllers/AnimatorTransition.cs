namespace Mossgate.Engine.Animation;

/// <summary>A way out of a state (or out of any state): a target, conditions that must all hold, and an exit time.</summary>
public sealed class AnimatorTransition
{
    public int To { get; init; }

    public required TransitionCondition[] Conditions { get; init; }

    /// <summary>When set, the transition waits until the state's normalised time reaches <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; init; }

    /// <summary>Normalised time of the state (1 = one pass of its clip).</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>For a transition from any state: whether it may restart the state it leads to while that plays.</summary>
    public bool CanTransitionToSelf { get; init; }
}

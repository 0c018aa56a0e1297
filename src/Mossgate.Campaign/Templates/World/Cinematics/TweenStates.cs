using Mossgate.Engine.Animation;

namespace Mossgate.Campaign.Templates.World.Cinematics;

/// <summary>Builds small animator controllers in code for interface effects: named states, one clip each.</summary>
internal static class TweenStates
{
    /// <summary>A resting state that loops while nothing plays.</summary>
    public const string Idle = "Idle";

    /// <summary>States in order, the first the default; each a clip of its own length with no bones.</summary>
    public static AnimatorController Controller(string name, IReadOnlyList<AnimatorParameter> parameters, AnimatorTransition[] anyState,
        params (string State, float Seconds, bool Loop)[] states) =>
        Controller(name, parameters, anyState, states.Select(s => (s.State, s.Seconds, s.Loop, (string?)null)).ToArray());

    /// <summary>As above, each state's clip raising its end event, when it names one, at its last moment.</summary>
    public static AnimatorController Controller(string name, IReadOnlyList<AnimatorParameter> parameters, AnimatorTransition[] anyState,
        params (string State, float Seconds, bool Loop, string? EndEvent)[] states)
    {
        var list = new List<AnimatorState>();
        foreach (var (state, seconds, loop, endEvent) in states)
        {
            ClipEvent[] events = endEvent is null ? [] : [new ClipEvent(endEvent, seconds)];
            var clip = new AnimationClip($"{name}.{state}", seconds, loop, 0, [], events);
            list.Add(new AnimatorState(state, list.Count, clip));
        }

        return new AnimatorController(name, parameters, list, 0, anyState);
    }
}

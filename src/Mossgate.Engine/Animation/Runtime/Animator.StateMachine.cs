/*
 * Turns the time an Advance step covered into clip event calls, then moves to another state if a
 * transition allows it. Advance calls RaiseEvents first and TryTransition last, so parameters set
 * by event handlers count in the same frame. Both share the generation counter and parameter
 * values with the rest of the class.
 */
namespace Mossgate.Engine.Animation;

/// <summary>The state machine's moving parts: clip events across passes, and choosing a transition.</summary>
public sealed partial class Animator
{
    private void RaiseEvents(AnimationClip clip, bool loop, double from, double to, int before)
    {
        ReadOnlySpan<ClipEvent> events = clip.Events;
        if (events.Length == 0)
        {
            return;
        }

        double length = clip.Length;
        // With length 2, moving from 3.5 to 4.5 visits passes 1 and 2, so an event at 0.5 fires at
        // 4.5 but not at 2.5. Without looping only pass 0 exists.
        long first = loop ? (long)Math.Floor(from / length) : 0;
        long last = loop ? Math.Min((long)Math.Floor(to / length), first + MaxPassesPerFrame - 1) : 0;
        for (long pass = first; pass <= last; pass++)
        {
            for (int i = 0; i < events.Length; i++)
            {
                double at = (pass * length) + events[i].Time;

                // Each moment fires once: after the last frame's time, up to and including this one's; the very start counts.
                if ((at > from || (at == 0 && from == 0)) && at <= to)
                {
                    Events.Raise(this, events[i], clip);
                    // A handler that changed state bumped the generation; the remaining events
                    // belong to the state just left.
                    if (generation != before)
                    {
                        return;
                    }
                }
            }
        }
    }

    /// <summary>
    /// Takes at most one transition per call: any-state ones come first, then the state's own, each
    /// in list order.
    /// </summary>
    private void TryTransition()
    {
        AnimatorTransition[] any = Controller.AnyState;
        for (int i = 0; i < any.Length; i++)
        {
            AnimatorTransition t = any[i];
            if ((t.To != current || t.CanTransitionToSelf) && Passes(t))
            {
                Take(t);
                return;
            }
        }

        AnimatorTransition[] own = CurrentState.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (Passes(own[i]))
            {
                Take(own[i]);
                return;
            }
        }
    }

    private bool Passes(AnimatorTransition t)
    {
        // NormalizedTime keeps growing across loops, so an exit time of 0.75 also holds throughout
        // later passes.
        if (t.HasExitTime && NormalizedTime < t.ExitTime)
        {
            return false;
        }

        TransitionCondition[] conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(values[conditions[i].Parameter]))
            {
                return false;
            }
        }

        return true;
    }

    private void Take(AnimatorTransition t)
    {
        // The transition that uses a trigger consumes it.
        TransitionCondition[] conditions = t.Conditions;
        for (int i = 0; i < conditions.Length; i++)
        {
            if (Controller.Parameters[conditions[i].Parameter].Kind == ParameterKind.Trigger)
            {
                values[conditions[i].Parameter] = 0f;
            }
        }

        // Triggers are cleared before this call because exit and enter behaviours run inside it
        // and may set them again.
        ChangeState(t.To);
    }
}

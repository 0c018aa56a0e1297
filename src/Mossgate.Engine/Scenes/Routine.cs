namespace Mossgate.Engine.Scenes;

/// <summary>
/// A timed routine: a method that runs to its first wait inside the call that starts it and goes on
/// later; it ends silently when its object is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public Component Owner { get; }

    /// <summary>True until the routine has finished, failed or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    internal Wait Current { get; private set; }

    internal double ResumeAt { get; private set; }

    internal long YieldedOnFrame { get; private set; }

    internal long YieldedOnStep { get; private set; }

    /// <summary>Stops the routine before its next step.</summary>
    public void Stop() => IsRunning = false;

    internal void Advance(Clock clock, Log log)
    {
        try
        {
            if (!steps.MoveNext())
            {
                IsRunning = false;
                return;
            }
        }
        catch (Exception error)
        {
            IsRunning = false;
            Stage.LogException(log, Owner, "routine", error);
            return;
        }

        Current = steps.Current;
        YieldedOnFrame = clock.FrameCount;
        YieldedOnStep = clock.StepCount;
        ResumeAt = Current.Kind switch
        {
            Wait.Kinds.Seconds => clock.Time + Current.SecondsToWait,
            Wait.Kinds.UnscaledSeconds => clock.UnscaledTime + Current.SecondsToWait,
            _ => 0,
        };
    }

    internal bool IsDue(Clock clock, bool inStep)
    {
        // A wait is never met in the frame (or step) in which it was yielded.
        switch (Current.Kind)
        {
            case Wait.Kinds.PhysicsStep:
                return inStep && clock.StepCount != YieldedOnStep;
            case Wait.Kinds.NextFrame:
                return !inStep && clock.FrameCount != YieldedOnFrame;
            case Wait.Kinds.Seconds:
                return !inStep && clock.FrameCount != YieldedOnFrame && clock.Time >= ResumeAt - 1e-7;
            case Wait.Kinds.UnscaledSeconds:
                return !inStep && clock.FrameCount != YieldedOnFrame && clock.UnscaledTime >= ResumeAt - 1e-7;
            case Wait.Kinds.Until:
                return !inStep && clock.FrameCount != YieldedOnFrame && Current.Condition!();
            default:
                return false;
        }
    }
}

namespace Mossgate.Engine.Scenes;

/// <summary>
/// Calls an action first after a delay and then every period, in scaled time. It holds while its
/// object is inactive and goes on when it is active again, so a pooled object starts it once.
/// </summary>
public sealed class RepeatingTimer
{
    internal RepeatingTimer(Component owner, Action action, float first, float period)
    {
        Owner = owner;
        Action = action;
        Remaining = first;
        Period = period;
    }

    public Component Owner { get; }

    public float Period { get; }

    public bool IsRunning { get; private set; } = true;

    internal Action Action { get; }

    internal float Remaining { get; set; }

    internal long StartedOnFrame { get; set; }

    public void Cancel() => IsRunning = false;
}

namespace Mossgate.Engine.Input;

/// <summary>Turns the actuation of one binding into started, performed and canceled notifications.
/// Every interaction of a binding runs on its own, so one press can perform several of them.</summary>
public abstract class InputInteraction
{
    internal BindingState? Owner { get; set; }

    /// <summary>When <see cref="OnTimeout"/> is due, or infinity.</summary>
    internal double Deadline { get; private set; } = double.PositiveInfinity;

    internal bool Scheduled { get; set; }

    /// <summary>The name used in definition texts, e.g. "Tap".</summary>
    public abstract string Name { get; }

    public InputActionPhase Phase { get; private set; }

    /// <summary>When the current press began.</summary>
    public double StartTime { get; private set; }

    public override string ToString() => Name;

    /// <summary>Called whenever the binding's actuation may have changed.</summary>
    protected internal abstract void OnActuation(float actuation, double time);

    /// <summary>Called once when the time given to <see cref="SetTimeout"/> is reached.</summary>
    protected internal virtual void OnTimeout(double time)
    {
    }

    /// <summary>Forgets any press in progress (the action is being disabled).</summary>
    protected virtual void OnReset()
    {
    }

    protected void Start(double time)
    {
        StartTime = time;
        Phase = InputActionPhase.Started;
        Owner?.Raise(this, InputActionPhase.Started, time);
    }

    /// <summary>Performs; <paramref name="ends"/> puts the interaction back to waiting, else it stays performed until released.</summary>
    protected void Perform(double time, bool ends)
    {
        Phase = ends ? InputActionPhase.Waiting : InputActionPhase.Performed;
        if (ends)
            ClearTimeout();
        Owner?.Raise(this, InputActionPhase.Performed, time);
    }

    protected void Cancel(double time)
    {
        Phase = InputActionPhase.Waiting;
        ClearTimeout();
        Owner?.Raise(this, InputActionPhase.Canceled, time);
    }

    protected void SetTimeout(double at)
    {
        Deadline = at;
        Owner?.Action.System.Schedule(this);
    }

    protected void ClearTimeout() => Deadline = double.PositiveInfinity;

    internal void FireTimeout()
    {
        var due = Deadline;
        Deadline = double.PositiveInfinity;
        OnTimeout(due);
    }

    internal void Reset(double time)
    {
        OnReset();
        ClearTimeout();
        if (Phase != InputActionPhase.Waiting)
            Cancel(time);
    }
}

namespace Mossgate.Engine.Input;

/// <summary>
/// A press that starts at the press point and is timed from there: the subclass says what the release and
/// the end of the duration mean.
/// </summary>
public abstract class TimedPressInteraction : InputInteraction
{
    private bool pressed;

    private protected TimedPressInteraction(string name, double duration, float pressPoint)
    {
        if (duration <= 0)
            throw new FormatException($"'{name}' duration {duration} must be above zero");
        Duration = duration;
        PressPoint = pressPoint;
    }

    public double Duration { get; }

    public float PressPoint { get; }

    /// <summary>The two parameters a definition text may give, with the subclass's own default duration.</summary>
    private protected static (double Duration, float PressPoint) Read(NamedCall call, double defaultDuration)
    {
        call.AllowOnly("duration", "pressPoint");
        return (call.Get("duration", defaultDuration), (float)call.Get("pressPoint", InputDefaults.PressPoint));
    }

    protected internal sealed override void OnActuation(float actuation, double time)
    {
        switch (PressEdge.Track(actuation, PressPoint, ref pressed))
        {
            case 1:
                Start(time);
                SetTimeout(time + Duration);
                break;
            case -1:
                OnReleased(time);
                break;
        }
    }

    /// <summary>Called when the actuation drops below the release point.</summary>
    private protected abstract void OnReleased(double time);

    protected sealed override void OnReset() => pressed = false;
}

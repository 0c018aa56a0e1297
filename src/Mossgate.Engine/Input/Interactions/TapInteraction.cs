namespace Mossgate.Engine.Input;

/// <summary>"Tap(duration=0.3,pressPoint=0.5)": performs at a release that comes sooner than the duration; a longer press cancels when the duration runs out.</summary>
public sealed class TapInteraction : InputInteraction
{
    private bool pressed;

    public TapInteraction(double duration = InputDefaults.TapTime, float pressPoint = InputDefaults.PressPoint)
    {
        if (duration <= 0)
            throw new FormatException($"'Tap' duration {duration} must be above zero");
        Duration = duration;
        PressPoint = pressPoint;
    }

    public override string Name => "Tap";

    public double Duration { get; }

    public float PressPoint { get; }

    internal static TapInteraction From(NamedCall call)
    {
        call.AllowOnly("duration", "pressPoint");
        return new TapInteraction(call.Get("duration", InputDefaults.TapTime), (float)call.Get("pressPoint", InputDefaults.PressPoint));
    }

    protected internal override void OnActuation(float actuation, double time)
    {
        switch (PressEdge.Track(actuation, PressPoint, ref pressed))
        {
            case 1:
                Start(time);
                SetTimeout(time + Duration);
                break;
            case -1 when Phase == InputActionPhase.Started:
                Perform(time, ends: true);
                break;
        }
    }

    protected internal override void OnTimeout(double time)
    {
        if (Phase == InputActionPhase.Started)
            Cancel(time);
    }

    protected override void OnReset() => pressed = false;
}

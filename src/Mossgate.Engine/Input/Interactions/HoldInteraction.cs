namespace Mossgate.Engine.Input;

/// <summary>"Hold(duration=0.3,pressPoint=0.5)": performs once when a press has lasted the duration; the release ends it.</summary>
public sealed class HoldInteraction : InputInteraction
{
    private bool pressed;

    public HoldInteraction(double duration = InputDefaults.HoldTime, float pressPoint = InputDefaults.PressPoint)
    {
        if (duration <= 0)
            throw new FormatException($"'Hold' duration {duration} must be above zero");
        Duration = duration;
        PressPoint = pressPoint;
    }

    public override string Name => "Hold";

    public double Duration { get; }

    public float PressPoint { get; }

    internal static HoldInteraction From(NamedCall call)
    {
        call.AllowOnly("duration", "pressPoint");
        return new HoldInteraction(call.Get("duration", InputDefaults.HoldTime), (float)call.Get("pressPoint", InputDefaults.PressPoint));
    }

    protected internal override void OnActuation(float actuation, double time)
    {
        switch (PressEdge.Track(actuation, PressPoint, ref pressed))
        {
            case 1:
                Start(time);
                SetTimeout(time + Duration);
                break;
            case -1 when Phase != InputActionPhase.Waiting:
                Cancel(time);
                break;
        }
    }

    protected internal override void OnTimeout(double time)
    {
        if (Phase == InputActionPhase.Started)
            Perform(time, ends: false);
    }

    protected override void OnReset() => pressed = false;
}

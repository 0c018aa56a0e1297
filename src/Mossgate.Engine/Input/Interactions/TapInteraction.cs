namespace Mossgate.Engine.Input;

/// <summary>"Tap(duration=0.3,pressPoint=0.5)": performs at a release that comes sooner than the duration; a longer press cancels when the duration runs out.</summary>
public sealed class TapInteraction : TimedPressInteraction
{
    public TapInteraction(double duration = InputDefaults.TapTime, float pressPoint = InputDefaults.PressPoint)
        : base("Tap", duration, pressPoint)
    {
    }

    public override string Name => "Tap";

    internal static TapInteraction From(NamedCall call)
    {
        var (duration, pressPoint) = Read(call, InputDefaults.TapTime);
        return new TapInteraction(duration, pressPoint);
    }

    private protected override void OnReleased(double time)
    {
        if (Phase == InputActionPhase.Started)
            Perform(time, ends: true);
    }

    protected internal override void OnTimeout(double time)
    {
        if (Phase == InputActionPhase.Started)
            Cancel(time);
    }
}

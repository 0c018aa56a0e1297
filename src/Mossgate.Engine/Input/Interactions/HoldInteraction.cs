/*
 * Performs once a press has lasted the duration: the base class raises started and sets the
 * timeout, the timeout performs, and the release cancels.
 */
namespace Mossgate.Engine.Input;

/// <summary>"Hold(duration=0.3,pressPoint=0.5)": performs once when a press has lasted the duration; the release ends it.</summary>
public sealed class HoldInteraction : TimedPressInteraction
{
    public HoldInteraction(double duration = InputDefaults.HoldTime, float pressPoint = InputDefaults.PressPoint)
        : base("Hold", duration, pressPoint)
    {
    }

    public override string Name => "Hold";

    internal static HoldInteraction From(NamedCall call)
    {
        var (duration, pressPoint) = Read(call, InputDefaults.HoldTime);
        return new HoldInteraction(duration, pressPoint);
    }

    private protected override void OnReleased(double time)
    {
        // An early release cancels from Started and clears the timeout, so nothing performs; a
        // later one cancels from Performed. With 0.3, a press at 1.0 performs at 1.3.
        if (Phase != InputActionPhase.Waiting)
            Cancel(time);
    }

    protected internal override void OnTimeout(double time)
    {
        if (Phase == InputActionPhase.Started)
            Perform(time, ends: false);
    }
}

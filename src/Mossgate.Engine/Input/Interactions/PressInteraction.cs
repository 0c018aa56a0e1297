/*
 * Turns the press and release edges found by PressEdge.Track into notifications, using no timeout.
 * The press edge raises started, and Behavior decides whether that edge, the release edge or both
 * perform. The release edge puts the phase back to waiting whatever the behavior.
 */
namespace Mossgate.Engine.Input;

/// <summary>"Press(behavior=0|1|2,pressPoint=0.5)": performs when the press point is reached, when it is left, or both.</summary>
public sealed class PressInteraction : InputInteraction
{
    private bool pressed;

    public PressInteraction(PressBehavior behavior = PressBehavior.PressOnly, float pressPoint = InputDefaults.PressPoint)
    {
        if (!Enum.IsDefined(behavior))
            throw new FormatException($"'Press' has no behavior {(int)behavior}: use 0 (press), 1 (release) or 2 (both)");
        if (pressPoint < 0f || pressPoint > 1f)
            throw new FormatException($"'Press' pressPoint {pressPoint} is outside 0..1");
        Behavior = behavior;
        PressPoint = pressPoint;
    }

    public override string Name => "Press";

    public PressBehavior Behavior { get; }

    public float PressPoint { get; }

    internal static PressInteraction From(NamedCall call)
    {
        call.AllowOnly("behavior", "pressPoint");
        var behavior = call.Get("behavior", 0);
        // Checked before the int cast, which would turn 1.5 into 1; a whole number such as 3 gets
        // through here and is refused by the constructor.
        if (behavior != Math.Floor(behavior))
            throw new FormatException($"'Press' behavior {behavior} is not a whole number");
        return new PressInteraction((PressBehavior)(int)behavior, (float)call.Get("pressPoint", InputDefaults.PressPoint));
    }

    protected internal override void OnActuation(float actuation, double time)
    {
        switch (PressEdge.Track(actuation, PressPoint, ref pressed))
        {
            case 1:
                Start(time);
                if (Behavior != PressBehavior.ReleaseOnly)
                    Perform(time, ends: false);
                break;
            case -1:
                // PressOnly has already performed at the press, so its release cancels;
                // PressAndRelease performs here a second time.
                if (Behavior == PressBehavior.PressOnly)
                    Cancel(time);
                else
                    Perform(time, ends: true);
                break;
        }
    }

    /// <summary>
    /// A flag left true would keep the next press after a reset from giving a press edge.
    /// </summary>
    protected override void OnReset() => pressed = false;
}

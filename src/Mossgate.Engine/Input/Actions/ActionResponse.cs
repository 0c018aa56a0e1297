/*
 * Turns changes in an action's bindings into Started, Performed and Canceled phases. OnChange
 * picks the path by the action's type; the button and value paths share started and startTime, so
 * that a cancel carries the time the action began. Fields are updated before each Raise, so code
 * that calls back in during it sees the new state, and a false result from Raise ends the handling
 * of that change.
 */
using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>How an action answers the bindings that carry no interaction, by its kind: a button performs at the
/// press point, a value on every change, a pass-through on every change of any control.</summary>
internal sealed class ActionResponse(InputAction action)
{
    private bool started;
    private bool pressed;
    private double startTime;
    private Vector2 lastValue;

    public void OnChange(BindingState changed, double time)
    {
        switch (action.type)
        {
            case InputActionType.PassThrough:
                // Keeps no state: each change performs with its own time as the start, and nothing
                // is left for Reset to cancel.
                action.Raise(changed, null, InputActionPhase.Performed, time, time);
                break;
            case InputActionType.Button:
                OnButton(changed, time);
                break;
            default:
                OnValue(changed, time);
                break;
        }
    }

    public void Reset(double time)
    {
        pressed = false;
        lastValue = Vector2.Zero;
        // With nothing under way the fields are cleared silently.
        if (!started)
            return;
        started = false;
        action.Raise(null, null, InputActionPhase.Canceled, time, startTime);
    }

    private void OnButton(BindingState changed, double time)
    {
        // Reads the binding Strongest picks, so the changed control's release cancels only if this
        // reading drops to 0.
        var driver = action.Strongest(withInteractions: false) ?? changed;
        var actuation = driver.Actuation;
        if (!started && actuation > 0f)
        {
            started = true;
            startTime = time;
            if (!action.Raise(driver, null, InputActionPhase.Started, time, startTime))
                return;
        }
        // A light press that Track does not count starts the action, then cancels on release
        // without performing.
        if (PressEdge.Track(actuation, InputDefaults.PressPoint, ref pressed) > 0
            && !action.Raise(driver, null, InputActionPhase.Performed, time, startTime))
            return;
        if (started && actuation <= 0f)
        {
            started = false;
            pressed = false;
            action.Raise(changed, null, InputActionPhase.Canceled, time, startTime);
        }
    }

    private void OnValue(BindingState changed, double time)
    {
        var driver = action.Strongest(withInteractions: false) ?? changed;
        if (driver.Actuation > 0f)
        {
            if (!started)
            {
                started = true;
                startTime = time;
                if (!action.Raise(driver, null, InputActionPhase.Started, time, startTime))
                    return;
            }
            // An unchanged value performs once. Cancel clears lastValue, so (1, 0), release, (1,
            // 0) performs twice.
            if (driver.Value != lastValue)
            {
                lastValue = driver.Value;
                action.Raise(driver, null, InputActionPhase.Performed, time, startTime);
            }
        }
        else if (started)
        {
            started = false;
            lastValue = Vector2.Zero;
            action.Raise(changed, null, InputActionPhase.Canceled, time, startTime);
        }
    }
}

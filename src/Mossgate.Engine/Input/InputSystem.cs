using System.Numerics;
using System.Runtime.ExceptionServices;

namespace Mossgate.Engine.Input;

/// <summary>Owns the devices and the live action assets. Devices queue their changes as they happen; <see cref="Update"/>,
/// called once at the start of each frame, applies them in order, runs the interactions' timeouts in between and
/// raises the notifications. It allocates nothing per frame once the queue has grown to its working size.
/// Stamp device events on the same unscaled clock that is passed to <see cref="Update"/>: an event stamped later
/// than an update waits for the update that reaches it, which lets a test or a replay queue a whole sequence.</summary>
public sealed class InputSystem
{
    private readonly List<InputEvent> queue = new(64);
    private readonly List<InputInteraction> timed = [];
    private readonly List<InputAction> initialChecks = [];
    private readonly List<InputActionAsset> assets = [];
    private readonly InputDevice[] devices;
    private ExceptionDispatchInfo? pendingError;
    private bool updating;

    public InputSystem()
    {
        Keyboard = new Keyboard();
        Mouse = new Mouse();
        Gamepad = new Gamepad();
        devices = [Keyboard, Mouse, Gamepad];
        foreach (var d in devices)
            d.System = this;
    }

    public Keyboard Keyboard { get; }

    public Mouse Mouse { get; }

    /// <summary>The gamepad; on a phone the on-screen stick and buttons write it.</summary>
    public Gamepad Gamepad { get; }

    public IReadOnlyList<InputDevice> Devices => devices;

    public IReadOnlyList<InputActionAsset> Assets => assets;

    /// <summary>Unscaled seconds: the last update's time, or, during an update, the time of what is being applied.</summary>
    public double Time { get; private set; }

    /// <summary>Counts updates; "this frame" queries compare against it.</summary>
    public long Frame { get; private set; }

    /// <summary>Receives exceptions thrown by notification handlers, with the object the handler belongs to (its
    /// delegate's target, or null). With no receiver the first one is rethrown when the update ends.</summary>
    public event Action<InputAction, object?, Exception>? CallbackFailed;

    /// <summary>Builds a live asset from a definition.</summary>
    public InputActionAsset Load(InputDefinition definition) => new(definition, this);

    /// <summary>Applies the queued device changes stamped up to <paramref name="time"/>, in order, fires due timeouts,
    /// and raises the notifications of this frame.</summary>
    public void Update(double time)
    {
        if (updating)
            throw new InvalidOperationException("InputSystem.Update was called from inside an input notification.");
        updating = true;
        Frame++;
        var now = Math.Max(time, Time);
        try
        {
            // Last frame's wheel movement has been seen; the wheel is at rest unless new events say otherwise.
            if (Mouse.ScrollDelta.Value != Vector2.Zero)
                Apply(Mouse.ScrollDelta, Vector2.Zero, Time);
            for (var i = 0; i < initialChecks.Count; i++)
                initialChecks[i].CheckInitialState(Time);
            initialChecks.Clear();
            var applied = 0;
            // Events stamped later than this update wait for the update that reaches them, keeping their order.
            while (applied < queue.Count && queue[applied].Time <= now)
            {
                var e = queue[applied++];
                var at = Math.Max(e.Time, Time);
                FireTimeouts(at);
                Time = at;
                // The wheel reports movements: those of one frame add up.
                Apply(e.Control, e.Control == Mouse.ScrollDelta ? e.Control.Value + e.Value : e.Value, at);
            }
            queue.RemoveRange(0, applied);
            FireTimeouts(now);
            Time = now;
        }
        finally
        {
            updating = false;
        }
        var error = pendingError;
        pendingError = null;
        error?.Throw();
    }

    internal void Enqueue(InputControl control, Vector2 value, double time) => queue.Add(new InputEvent(control, value, time));

    internal void Schedule(InputInteraction interaction)
    {
        if (interaction.Scheduled)
            return;
        interaction.Scheduled = true;
        timed.Add(interaction);
    }

    internal void RequestInitialCheck(InputAction action)
    {
        if (!initialChecks.Contains(action))
            initialChecks.Add(action);
    }

    internal void ReportCallbackError(InputAction action, Delegate handler, Exception error)
    {
        if (CallbackFailed is { } receiver)
            receiver(action, handler.Target, error);
        else if (updating)
            pendingError ??= ExceptionDispatchInfo.Capture(error);
        else
            ExceptionDispatchInfo.Capture(error).Throw();
    }

    internal void Attach(InputActionAsset asset) => assets.Add(asset);

    internal void Detach(InputActionAsset asset) => assets.Remove(asset);

    private void Apply(InputControl control, Vector2 value, double time)
    {
        if (control.Set(value))
            Changed(control, time);
    }

    /// <summary>Tells the control's listeners, then brings the controls that follow it up to date.</summary>
    private static void Changed(InputControl control, double time)
    {
        var listeners = control.Listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            if (listeners[i].Attached)
                listeners[i].OnControlChanged(control, time);
        }
        var children = control.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Derivation != ControlDerivation.None && child.Set(child.Derive()))
                Changed(child, time);
        }
        if (control.CombinedInto is { } combined && combined.Set(combined.Derive()))
            Changed(combined, time);
    }

    /// <summary>Runs every timeout due by the given time, earliest first.</summary>
    private void FireTimeouts(double upTo)
    {
        while (true)
        {
            var best = -1;
            var bestAt = double.PositiveInfinity;
            for (var i = timed.Count - 1; i >= 0; i--)
            {
                var deadline = timed[i].Deadline;
                if (double.IsPositiveInfinity(deadline))
                {
                    timed[i].Scheduled = false;
                    timed.RemoveAt(i);
                    best = best > i ? best - 1 : best;
                    continue;
                }
                if (deadline <= bestAt)
                {
                    best = i;
                    bestAt = deadline;
                }
            }
            if (best < 0 || bestAt > upTo)
                return;
            var due = timed[best];
            timed.RemoveAt(best);
            due.Scheduled = false;
            Time = Math.Max(Time, bestAt);
            due.FireTimeout();
        }
    }
}

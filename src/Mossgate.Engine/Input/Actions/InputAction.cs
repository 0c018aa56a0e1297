using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>A live action: its bindings resolved to controls while enabled, its notifications, and per-frame queries.</summary>
public sealed class InputAction
{
    private readonly InputActionDefinition definition;
    private readonly CallbackList startedHandlers = new();
    private readonly CallbackList performedHandlers = new();
    private readonly CallbackList canceledHandlers = new();
    private readonly List<BindingState> states = [];
    private BindingState? lastChanged;
    private readonly ActionResponse response;
    private bool pressed;
    private long pressedFrame = -1;
    private long releasedFrame = -1;
    private long performedFrame = -1;

    internal InputAction(InputActionMap map, InputActionDefinition definition, IReadOnlyList<InputBinding> bindings)
    {
        actionMap = map;
        this.definition = definition;
        this.bindings = bindings;
        response = new ActionResponse(this);
    }

    public string name => definition.Name;

    public string id => definition.Id;

    public InputActionType type => definition.Kind;

    public string interactions => definition.Interactions;

    public string processors => definition.Processors;

    /// <summary>Whether enabling the action reports controls already held, at the next update.</summary>
    public bool initialStateCheck => definition.InitialStateCheck;

    public InputActionMap actionMap { get; }

    public IReadOnlyList<InputBinding> bindings { get; }

    public bool enabled { get; private set; }

    /// <summary>The control that changed last, while enabled.</summary>
    public InputControl? activeControl => lastChanged?.ActiveControl;

    public event Action<CallbackContext> started
    {
        add => startedHandlers.Add(value);
        remove => startedHandlers.Remove(value);
    }

    public event Action<CallbackContext> performed
    {
        add => performedHandlers.Add(value);
        remove => performedHandlers.Remove(value);
    }

    public event Action<CallbackContext> canceled
    {
        add => canceledHandlers.Add(value);
        remove => canceledHandlers.Remove(value);
    }

    internal InputSystem System => actionMap.asset.System;

    internal bool IsVectorType => definition.ControlType == "Vector2";

    public override string ToString() => $"{actionMap.name}/{name}";

    /// <summary>Starts listening to the bound controls.</summary>
    public void Enable()
    {
        if (enabled)
            return;
        BindingResolver.Resolve(this, definition, states);
        enabled = true;
        foreach (var s in states)
            s.Attach();
        if (initialStateCheck)
            System.RequestInitialCheck(this);
    }

    /// <summary>Stops listening; a press in progress is canceled.</summary>
    public void Disable()
    {
        if (!enabled)
            return;
        enabled = false;
        var time = System.Time;
        // Cleared before any notification, so a handler may enable the action again.
        var old = states.ToArray();
        states.Clear();
        lastChanged = null;
        pressed = false;
        foreach (var s in old)
            s.Detach();
        response.Reset(time);
        foreach (var s in old)
            s.Reset(time);
    }

    /// <summary>The current value as float, bool or <see cref="Vector2"/>; a pass-through action gives its last changed control's.</summary>
    public T ReadValue<T>()
        where T : struct
    {
        var source = type == InputActionType.PassThrough ? lastChanged : Strongest(withInteractions: true);
        return source is null
            ? InputValue.Read<T>(Vector2.Zero, IsVectorType, this)
            : InputValue.Read<T>(source.Value, source.IsVector, this);
    }

    /// <summary>Whether a bound control is held at or past the press point.</summary>
    public bool IsPressed() => pressed;

    /// <summary>Whether a bound control reached the press point during the last update.</summary>
    public bool WasPressedThisFrame() => pressedFrame == System.Frame;

    /// <summary>Whether the action was let go during the last update (a press and release in one frame gives both).</summary>
    public bool WasReleasedThisFrame() => releasedFrame == System.Frame;

    /// <summary>Whether anything performed during the last update.</summary>
    public bool WasPerformedThisFrame() => performedFrame == System.Frame;

    internal void OnBindingChanged(BindingState state, InputControl control, double time)
    {
        if (!state.Attached)
            return;
        if (!state.Recompute() && type != InputActionType.PassThrough)
            return;
        state.ActiveControl = control;
        lastChanged = state;
        TrackPress();
        if (state.Interactions.Length == 0)
        {
            response.OnChange(state, time);
            return;
        }
        foreach (var interaction in state.Interactions)
        {
            if (!state.Attached)
                return;
            interaction.OnActuation(state.Actuation, time);
        }
    }

    internal void CheckInitialState(double time)
    {
        foreach (var s in states.ToArray())
        {
            if (s.FirstActuated() is { } control)
                OnBindingChanged(s, control, time);
        }
    }

    /// <summary>Raises a notification; false when a handler disabled the action.</summary>
    internal bool Raise(BindingState? state, InputInteraction? interaction, InputActionPhase phase, double time, double startTime)
    {
        if (phase == InputActionPhase.Performed)
            performedFrame = System.Frame;
        var context = new CallbackContext(this, state?.ActiveControl, interaction, phase, time, startTime,
            state?.Value ?? Vector2.Zero, state?.IsVector ?? IsVectorType);
        var handlers = phase switch
        {
            InputActionPhase.Started => startedHandlers,
            InputActionPhase.Performed => performedHandlers,
            _ => canceledHandlers,
        };
        handlers.Invoke(context, System);
        return enabled;
    }

    /// <summary>The binding pushed furthest; those with interactions count only when asked.</summary>
    internal BindingState? Strongest(bool withInteractions)
    {
        BindingState? best = null;
        foreach (var s in states)
        {
            if (!withInteractions && s.Interactions.Length > 0)
                continue;
            if (best is null || s.Actuation > best.Actuation)
                best = s;
        }
        return best;
    }

    private void TrackPress()
    {
        var strongest = Strongest(withInteractions: true);
        var actuation = strongest?.Actuation ?? 0f;
        switch (PressEdge.Track(actuation, InputDefaults.PressPoint, ref pressed))
        {
            case 1: pressedFrame = System.Frame; break;
            case -1: releasedFrame = System.Frame; break;
        }
    }
}

using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>What an action notification carries: which action, control and interaction, when, and the value at that moment.</summary>
public readonly struct CallbackContext
{
    private readonly Vector2 value;
    private readonly bool isVector;

    internal CallbackContext(InputAction action, InputControl? control, InputInteraction? interaction,
        InputActionPhase phase, double time, double startTime, Vector2 value, bool isVector)
    {
        this.action = action;
        this.control = control;
        this.interaction = interaction;
        this.phase = phase;
        this.time = time;
        this.startTime = startTime;
        this.value = value;
        this.isVector = isVector;
    }

    public InputAction action { get; }

    /// <summary>The control whose change led here, or null (a timeout reports the binding's last control).</summary>
    public InputControl? control { get; }

    /// <summary>The interaction that reports, or null for the action's own response.</summary>
    public InputInteraction? interaction { get; }

    public InputActionPhase phase { get; }

    /// <summary>Unscaled seconds, on the clock the events were stamped with.</summary>
    public double time { get; }

    /// <summary>When the press being reported began.</summary>
    public double startTime { get; }

    public double duration => time - startTime;

    public bool started => phase == InputActionPhase.Started;

    public bool performed => phase == InputActionPhase.Performed;

    public bool canceled => phase == InputActionPhase.Canceled;

    /// <summary>The value as float, bool or <see cref="Vector2"/>.</summary>
    public T ReadValue<T>()
        where T : struct => InputValue.Read<T>(value, isVector, action);
}

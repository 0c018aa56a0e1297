namespace Mossgate.Engine.Input;

/// <summary>An on-screen button that holds one gamepad control (a face button or a trigger) while a pointer presses it.
/// Hit testing belongs to the widget that hosts it.</summary>
public sealed class VirtualButton
{
    private readonly Gamepad gamepad;

    public VirtualButton(Gamepad gamepad, InputControl control)
    {
        if (control.Device != gamepad || control.IsVector || !control.IsWritable)
            throw new ArgumentException($"{control.Path} is not a button of this gamepad.", nameof(control));
        this.gamepad = gamepad;
        Control = control;
    }

    public InputControl Control { get; }

    /// <summary>The pointer that holds the button, or null.</summary>
    public int? PointerId { get; private set; }

    public bool IsHeld => PointerId is not null;

    /// <summary>Presses the control unless another pointer already holds it; true when this pointer took it.</summary>
    public bool PointerDown(int pointerId, double time)
    {
        if (PointerId is not null)
            return false;
        PointerId = pointerId;
        gamepad.Write(Control, 1f, time);
        return true;
    }

    /// <summary>Releases the control if this pointer held it.</summary>
    public void PointerUp(int pointerId, double time)
    {
        if (PointerId != pointerId)
            return;
        PointerId = null;
        gamepad.Write(Control, 0f, time);
    }
}

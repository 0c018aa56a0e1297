using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>The on-screen stick: a pointer pressed inside its circle drags it, and the offset from the centre,
/// as a fraction of the radius, is written to a gamepad stick (screen y grows down, stick y grows up).</summary>
public sealed class VirtualStick
{
    /// <summary>Part of the radius around the centre that reads as rest, so a resting thumb does not walk.</summary>
    public const float DefaultDeadZone = 0.1f;

    private readonly Gamepad gamepad;

    /// <param name="stick">The gamepad stick to write; the left stick when not given.</param>
    public VirtualStick(Gamepad gamepad, Vector2 centre, float radius, InputControl? stick = null)
    {
        if (radius <= 0f)
            throw new ArgumentOutOfRangeException(nameof(radius), "The stick needs a radius above zero.");
        Stick = stick ?? gamepad.LeftStick;
        if (Stick.Device != gamepad || !Stick.IsVector || !Stick.IsWritable)
            throw new ArgumentException($"{Stick.Path} is not a stick of this gamepad.", nameof(stick));
        this.gamepad = gamepad;
        Centre = centre;
        Radius = radius;
    }

    public InputControl Stick { get; }

    /// <summary>Centre in screen pixels.</summary>
    public Vector2 Centre { get; set; }

    /// <summary>Radius in screen pixels.</summary>
    public float Radius { get; set; }

    public float DeadZone { get; set; } = DefaultDeadZone;

    /// <summary>The pointer that holds the stick, or null.</summary>
    public int? PointerId { get; private set; }

    /// <summary>The last value written, inside the unit circle.</summary>
    public Vector2 Value { get; private set; }

    /// <summary>Where to draw the knob, in screen pixels.</summary>
    public Vector2 KnobPosition => Centre + new Vector2(Value.X, -Value.Y) * Radius;

    /// <summary>Takes the pointer if it lands inside the circle and the stick is free; true when taken.</summary>
    public bool PointerDown(int pointerId, Vector2 screen, double time)
    {
        if (PointerId is not null || Vector2.Distance(screen, Centre) > Radius)
            return false;
        PointerId = pointerId;
        Drag(screen, time);
        return true;
    }

    /// <summary>Moves the stick if this pointer holds it; outside the circle it stays on the rim.</summary>
    public void PointerMove(int pointerId, Vector2 screen, double time)
    {
        if (PointerId == pointerId)
            Drag(screen, time);
    }

    /// <summary>Lets go: the stick returns to rest.</summary>
    public void PointerUp(int pointerId, double time)
    {
        if (PointerId != pointerId)
            return;
        PointerId = null;
        Write(Vector2.Zero, time);
    }

    /// <summary>The stick value for a pointer at a screen point: clamped to the unit circle, the dead zone taken out.</summary>
    public Vector2 ValueAt(Vector2 screen)
    {
        var offset = new Vector2(screen.X - Centre.X, Centre.Y - screen.Y) / Radius;
        var length = offset.Length();
        if (length <= DeadZone)
            return Vector2.Zero;
        // Rescaled past the dead zone so the stick starts from zero instead of jumping.
        var scaled = Math.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return offset / length * scaled;
    }

    private void Drag(Vector2 screen, double time) => Write(ValueAt(screen), time);

    private void Write(Vector2 value, double time)
    {
        Value = value;
        gamepad.Write(Stick, value, time);
    }
}

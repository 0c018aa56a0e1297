using System.Numerics;

namespace Mossgate.Engine.Input;

/// <summary>A gamepad with two sticks, four face buttons, shoulders, analog triggers (0..1), a dpad, start and select.
/// The on-screen stick and buttons write the same controls.</summary>
public sealed class Gamepad : InputDevice
{
    private bool connected;

    public Gamepad()
        : base("Gamepad")
    {
        LeftStick = AddVector("leftStick", withDirections: true);
        RightStick = AddVector("rightStick", withDirections: true);
        ButtonSouth = AddButton("buttonSouth", "Submit");
        ButtonEast = AddButton("buttonEast", "Cancel");
        ButtonWest = AddButton("buttonWest");
        ButtonNorth = AddButton("buttonNorth");
        LeftShoulder = AddButton("leftShoulder");
        RightShoulder = AddButton("rightShoulder");
        LeftTrigger = AddButton("leftTrigger");
        RightTrigger = AddButton("rightTrigger");
        LeftStickPress = AddButton("leftStickPress");
        RightStickPress = AddButton("rightStickPress");
        Dpad = AddDirectionPad("dpad");
        Start = AddButton("start");
        Select = AddButton("select", "Back");
    }

    public InputControl LeftStick { get; }
    public InputControl RightStick { get; }
    public InputControl ButtonSouth { get; }
    public InputControl ButtonEast { get; }
    public InputControl ButtonWest { get; }
    public InputControl ButtonNorth { get; }
    public InputControl LeftShoulder { get; }
    public InputControl RightShoulder { get; }
    public InputControl LeftTrigger { get; }
    public InputControl RightTrigger { get; }
    public InputControl LeftStickPress { get; }
    public InputControl RightStickPress { get; }
    public InputControl Dpad { get; }
    public InputControl Start { get; }
    public InputControl Select { get; }

    /// <summary>Inner dead zone of real sticks, as a radius.</summary>
    public float DeadZoneMin { get; set; } = InputDefaults.StickDeadZoneMin;

    /// <summary>Outer dead zone of real sticks, as a radius.</summary>
    public float DeadZoneMax { get; set; } = InputDefaults.StickDeadZoneMax;

    /// <summary>Whether a real pad is plugged in. Losing it releases every control, so nothing stays held.</summary>
    public bool Connected
    {
        get => connected;
        set
        {
            if (connected && !value && System is { } system)
                ReleaseAll(system.Time);
            connected = value;
        }
    }

    /// <summary>Queues a real stick's raw reading, after the radial dead zone.</summary>
    public void MoveStick(InputControl stick, Vector2 raw, double time) =>
        Write(stick, ApplyDeadZone(raw, DeadZoneMin, DeadZoneMax), time);

    /// <summary>Queues an analog trigger's reading, clamped to 0..1.</summary>
    public void SetTrigger(InputControl trigger, float value, double time) =>
        Write(trigger, Math.Clamp(value, 0f, 1f), time);

    public void Press(InputControl button, double time) => Write(button, 1f, time);

    public void Release(InputControl button, double time) => Write(button, 0f, time);

    /// <summary>Rescales a radius between the two dead zones to 0..1, keeping the direction.</summary>
    public static Vector2 ApplyDeadZone(Vector2 raw, float min, float max)
    {
        var length = raw.Length();
        if (length <= min)
            return Vector2.Zero;
        var scaled = Math.Clamp((length - min) / (max - min), 0f, 1f);
        return raw / length * scaled;
    }
}

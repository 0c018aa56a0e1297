using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Mossgate.Engine.Platform;
using Vector2 = System.Numerics.Vector2;

namespace Mossgate.Desktop.Devices;

/// <summary>
/// Reads the mouse and the first gamepad once a frame and sends what changed. The mouse's movement and
/// wheel cannot be lost between polls the way a key press can, so polling them is enough.
/// </summary>
internal sealed class PointerAndPadReader
{
    /// <summary>The window library counts one wheel notch as this much.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private readonly IInputFeed feed;
    private Point lastPosition = new(int.MinValue, int.MinValue);
    private int lastWheel;
    private bool wheelKnown;
    private GamepadSnapshot lastPad;

    public PointerAndPadReader(IInputFeed feed) => this.feed = feed;

    public void Poll()
    {
        MouseState mouse = Mouse.GetState();
        if (mouse.Position != lastPosition)
        {
            lastPosition = mouse.Position;
            feed.MouseMoved(mouse.X, mouse.Y);
        }

        feed.MouseButton(PointerButton.Left, mouse.LeftButton == ButtonState.Pressed);
        feed.MouseButton(PointerButton.Right, mouse.RightButton == ButtonState.Pressed);
        feed.MouseButton(PointerButton.Middle, mouse.MiddleButton == ButtonState.Pressed);

        if (wheelKnown && mouse.ScrollWheelValue != lastWheel)
        {
            feed.Scroll((mouse.ScrollWheelValue - lastWheel) / WheelUnitsPerNotch);
        }

        lastWheel = mouse.ScrollWheelValue;
        wheelKnown = true;

        GamepadSnapshot pad = ReadPad();
        if (pad != lastPad)
        {
            lastPad = pad;
            feed.GamepadState(pad);
        }
    }

    /// <summary>After focus comes back, sends the whole state again, since the game was told everything was let go.</summary>
    public void Forget()
    {
        lastPosition = new Point(int.MinValue, int.MinValue);
        lastPad = default;
        wheelKnown = false;
    }

    private static GamepadSnapshot ReadPad()
    {
        // The engine applies its own dead zone, so the pad is read raw.
        GamePadState s = GamePad.GetState(PlayerIndex.One, GamePadDeadZone.None);
        if (!s.IsConnected)
        {
            return GamepadSnapshot.Disconnected;
        }

        var buttons = GamepadButtons.None;
        Add(ref buttons, s.Buttons.A, GamepadButtons.South);
        Add(ref buttons, s.Buttons.B, GamepadButtons.East);
        Add(ref buttons, s.Buttons.X, GamepadButtons.West);
        Add(ref buttons, s.Buttons.Y, GamepadButtons.North);
        Add(ref buttons, s.Buttons.LeftShoulder, GamepadButtons.LeftShoulder);
        Add(ref buttons, s.Buttons.RightShoulder, GamepadButtons.RightShoulder);
        Add(ref buttons, s.Buttons.LeftStick, GamepadButtons.LeftStick);
        Add(ref buttons, s.Buttons.RightStick, GamepadButtons.RightStick);
        Add(ref buttons, s.Buttons.Start, GamepadButtons.Start);
        Add(ref buttons, s.Buttons.Back, GamepadButtons.Select);
        Add(ref buttons, s.DPad.Up, GamepadButtons.DpadUp);
        Add(ref buttons, s.DPad.Down, GamepadButtons.DpadDown);
        Add(ref buttons, s.DPad.Left, GamepadButtons.DpadLeft);
        Add(ref buttons, s.DPad.Right, GamepadButtons.DpadRight);

        // The library's sticks are already y up, like ours.
        return new GamepadSnapshot(
            true,
            new Vector2(s.ThumbSticks.Left.X, s.ThumbSticks.Left.Y),
            new Vector2(s.ThumbSticks.Right.X, s.ThumbSticks.Right.Y),
            s.Triggers.Left,
            s.Triggers.Right,
            buttons);
    }

    private static void Add(ref GamepadButtons buttons, ButtonState state, GamepadButtons flag)
    {
        if (state == ButtonState.Pressed)
        {
            buttons |= flag;
        }
    }
}

/*
 * Translates host events into calls on the stage's keyboard, mouse and gamepad, each stamped with
 * the input clock. Key and mouse events are passed on one at a time as they arrive. The gamepad
 * instead comes as whole snapshots: GamepadState compares each with the one before and sends only
 * the differences. That makes the stored snapshot the state on which every press and release
 * depends.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>
/// Turns the host's device events into the stage's input devices, stamped with the stage's clock so
/// they are applied at the next frame in the order they came.
/// </summary>
public sealed class StageInputFeed : IInputFeed
{
    private readonly StageInput input;
    /// <summary>
    /// The snapshot that the next one is compared with; GamepadState replaces it on each call.
    /// </summary>
    private GamepadSnapshot last;

    public StageInputFeed(Stage stage) => input = StageInput.For(stage);

    private InputSystem System => input.System;

    public void KeyDown(string key)
    {
        // The host's text must match a Key name in exact case; a name that Key lacks is ignored
        // without a message.
        if (Enum.TryParse(key, out Key k))
        {
            System.Keyboard.KeyDown(k, input.Now);
        }
    }

    public void KeyUp(string key)
    {
        if (Enum.TryParse(key, out Key k))
        {
            System.Keyboard.KeyUp(k, input.Now);
        }
    }

    public void MouseMoved(float x, float y) => System.Mouse.MoveTo(new Vector2(x, y), input.Now);

    public void MouseButton(PointerButton button, bool down)
    {
        // Left also takes any value not listed. The Input prefix is needed because the plain name
        // means this method inside an expression.
        MouseButton which = button switch
        {
            PointerButton.Right => Input.MouseButton.Right,
            PointerButton.Middle => Input.MouseButton.Middle,
            _ => Input.MouseButton.Left,
        };
        if (down)
        {
            System.Mouse.ButtonDown(which, input.Now);
        }
        else
        {
            System.Mouse.ButtonUp(which, input.Now);
        }
    }

    public void Scroll(float notches) => System.Mouse.Scroll(new Vector2(0f, notches), input.Now);

    public void GamepadState(in GamepadSnapshot state)
    {
        Gamepad pad = System.Gamepad;
        // Read once, so all changes found in one snapshot carry the same time.
        double now = input.Now;
        if (state.Connected != pad.Connected)
        {
            pad.Connected = state.Connected;
        }

        if (!state.Connected)
        {
            // The first snapshot after a reconnect is then compared with the disconnected state,
            // not with what was held before the pad went away.
            last = GamepadSnapshot.Disconnected;
            return;
        }

        // Sticks and triggers are compared exactly, so the smallest movement is sent and a stick
        // at rest sends nothing.
        if (state.LeftStick != last.LeftStick)
        {
            pad.MoveStick(pad.LeftStick, state.LeftStick, now);
        }

        if (state.RightStick != last.RightStick)
        {
            pad.MoveStick(pad.RightStick, state.RightStick, now);
        }

        if (state.LeftTrigger != last.LeftTrigger)
        {
            pad.SetTrigger(pad.LeftTrigger, state.LeftTrigger, now);
        }

        if (state.RightTrigger != last.RightTrigger)
        {
            pad.SetTrigger(pad.RightTrigger, state.RightTrigger, now);
        }

        Button(pad, pad.ButtonSouth, GamepadButtons.South, state, now);
        Button(pad, pad.ButtonEast, GamepadButtons.East, state, now);
        Button(pad, pad.ButtonWest, GamepadButtons.West, state, now);
        Button(pad, pad.ButtonNorth, GamepadButtons.North, state, now);
        Button(pad, pad.LeftShoulder, GamepadButtons.LeftShoulder, state, now);
        Button(pad, pad.RightShoulder, GamepadButtons.RightShoulder, state, now);
        Button(pad, pad.LeftStickPress, GamepadButtons.LeftStick, state, now);
        Button(pad, pad.RightStickPress, GamepadButtons.RightStick, state, now);
        Button(pad, pad.Start, GamepadButtons.Start, state, now);
        Button(pad, pad.Select, GamepadButtons.Select, state, now);
        GamepadButtons dpadBits = GamepadButtons.DpadUp | GamepadButtons.DpadDown | GamepadButtons.DpadLeft | GamepadButtons.DpadRight;
        // The four direction bits act as one stick, so a change in any of them sends the whole
        // vector again. Holding right and then adding up sends (1, 0), then (1, 1); left and right
        // together cancel to 0.
        if ((state.Buttons & dpadBits) != (last.Buttons & dpadBits))
        {
            var dpad = new Vector2(
                (state.Buttons.HasFlag(GamepadButtons.DpadRight) ? 1f : 0f) - (state.Buttons.HasFlag(GamepadButtons.DpadLeft) ? 1f : 0f),
                (state.Buttons.HasFlag(GamepadButtons.DpadUp) ? 1f : 0f) - (state.Buttons.HasFlag(GamepadButtons.DpadDown) ? 1f : 0f));
            pad.MoveStick(pad.Dpad, dpad, now);
        }

        // Must come after all the comparisons, since Button also reads the old snapshot; storing
        // it earlier would hide every change.
        last = state;
    }

    private void Button(Gamepad pad, InputControl control, GamepadButtons bit, in GamepadSnapshot state, double now)
    {
        bool down = state.Buttons.HasFlag(bit);
        // Only a change of the bit goes further: a button held over three snapshots is pressed
        // once, on the first, and released when a later snapshot lacks the bit.
        if (down == last.Buttons.HasFlag(bit))
        {
            return;
        }

        if (down)
        {
            pad.Press(control, now);
        }
        else
        {
            pad.Release(control, now);
        }
    }
}

/*
 * Checks that HeldInputGuard passes on only real changes of keys and buttons to the feed it wraps,
 * and lets go of whatever is held when asked. Recorder writes each event that gets through as
 * text, so a single list pins both content and order.
 */
using Mossgate.Engine.Platform;

namespace Mossgate.Tests.Platform;

public sealed class HeldInputGuardTests
{
    private sealed class Recorder : IInputFeed
    {
        public List<string> Events { get; } = [];

        public void KeyDown(string key) => Events.Add($"down {key}");

        public void KeyUp(string key) => Events.Add($"up {key}");

        public void MouseMoved(float x, float y) => Events.Add($"move {x},{y}");

        public void MouseButton(PointerButton button, bool down) => Events.Add($"{button} {(down ? "down" : "up")}");

        public void Scroll(float notches) => Events.Add($"scroll {notches}");

        public void GamepadState(in GamepadSnapshot state) => Events.Add($"pad {state.LeftStick.X} {state.Buttons}");
    }

    [Fact]
    public void RepeatsAreDroppedAndLosingFocusLetsGoOfEverythingHeld()
    {
        var inner = new Recorder();
        var guard = new HeldInputGuard(inner);

        guard.KeyDown("W");
        guard.KeyDown("W");
        guard.KeyDown("D");
        guard.KeyUp("D");
        guard.KeyUp("D");
        guard.KeyDown("LeftShift");
        guard.MouseButton(PointerButton.Left, true);
        guard.MouseButton(PointerButton.Left, true);
        guard.GamepadState(new GamepadSnapshot(true, new(0.8f, 0f), default, 0f, 0f, GamepadButtons.South));
        // The first release sends ups for what is still held, but not for D, which is already up.
        // The second finds nothing held and sends nothing.
        guard.ReleaseAll();
        guard.ReleaseAll();
        // W counts as released by now, so this press is no repeat and must go through.
        guard.KeyDown("W");

        // The order is part of the check: keys first, LeftShift before W, then the mouse button,
        // then a pad state with centred stick and no buttons.
        Assert.Equal(
            ["down W", "down D", "up D", "down LeftShift", "Left down", "pad 0.8 South", "up LeftShift", "up W", "Left up", "pad 0 None", "down W"],
            inner.Events);
    }
}

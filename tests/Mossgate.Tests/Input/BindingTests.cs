/*
 * Checks which controls reach an action and what value comes out, from binding masks and device
 * filters to composites and processors. Each test builds its own InputRig, queues device events
 * with a time and then calls Step, which moves the clock on and handles them; nothing can be read
 * from an action before that. Events stamped with rig.Now belong to the next Step. The tests on
 * the player's definition rely on the bindings in its content file, while the inline rigs carry
 * their own.
 */
using System.Numerics;
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class BindingTests
{
    [Fact]
    public void Binding_mask_keeps_one_scheme_and_the_ungrouped_bindings()
    {
        var rig = InputRig.Player();
        rig.Asset.bindingMask = InputBinding.MaskByGroup("Keyboard e Mouse");

        // The west button would attack and the left stick would move the hero, but neither belongs
        // to the keyboard scheme.
        rig.Gamepad.Press(rig.Gamepad.ButtonWest, 0);
        rig.Gamepad.Write(rig.Gamepad.LeftStick, new Vector2(0, 1), 0);
        rig.Step();
        Assert.False(rig["Attack"].WasPerformedThisFrame());
        Assert.True(rig["OnAttackPress"].WasPerformedThisFrame()); // ungrouped: always counts
        Assert.Equal(Vector2.Zero, rig["Movement"].ReadValue<Vector2>());

        rig.Asset.bindingMask = InputBinding.MaskByGroup("TouchScreen Mobile");
        rig.Keyboard.KeyDown(Key.W, rig.Now);
        rig.Keyboard.KeyDown(Key.Space, rig.Now);
        rig.Gamepad.Write(rig.Gamepad.LeftStick, new Vector2(-1, 0), rig.Now);
        rig.Step();
        Assert.False(rig["Attack"].WasPerformedThisFrame());
        // The left stick belongs to the touch scheme, and the W key, held at the same time, adds
        // nothing to it.
        Assert.Equal(new Vector2(-1, 0), rig["Movement"].ReadValue<Vector2>());

        rig.Asset.bindingMask = null;
        // Space is still down from the masked step, so it has to go up and down again to count as
        // a new press.
        rig.Keyboard.KeyUp(Key.Space, rig.Now);
        rig.Keyboard.KeyDown(Key.Space, rig.Now);
        rig.Step();
        Assert.True(rig["Attack"].WasPerformedThisFrame());
    }

    [Fact]
    public void Device_filter_ignores_controls_of_other_devices()
    {
        var rig = InputRig.Player();
        rig.Asset.devices = [rig.Keyboard];

        rig.Gamepad.Press(rig.Gamepad.ButtonNorth, 0);
        rig.Step();
        Assert.False(rig["Interact"].WasPerformedThisFrame());
        // The same action still answers to the keyboard, so its silence above came from the filter
        // and not from a dead action.
        rig.Keyboard.KeyDown(Key.E, rig.Now);
        rig.Step();
        Assert.True(rig["Interact"].WasPerformedThisFrame());
    }

    [Theory]
    [InlineData(new[] { Key.W }, 0f, 1f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.W, Key.D }, 1f, 1f)] // raw sum: the game normalises
    [InlineData(new[] { Key.W, Key.S }, 0f, 0f)]
    [InlineData(new[] { Key.S, Key.A, Key.D }, 0f, -1f)]
    public void Movement_composite_sums_the_held_keys_clamped_per_axis(Key[] held, float x, float y)
    {
        var rig = InputRig.Player();
        var changes = 0;
        // Counts notifications apart from the value, because opposite keys change the action twice
        // and still end at zero.
        rig["Movement"].performed += _ => changes++;

        foreach (var key in held)
            rig.Keyboard.KeyDown(key, 0);
        rig.Step();

        Assert.Equal(new Vector2(x, y), rig["Movement"].ReadValue<Vector2>());
        // W and then S gives two notifications, the second with a value of zero: a return to zero
        // is reported as performed too.
        Assert.Equal(held.Length, changes); // pass-through: one notification per key change
    }

    [Fact]
    public void Unit_mode_composite_gives_unit_length_diagonals()
    {
        var rig = InputRig.Inline(
            """[ { "name": "Move", "kind": "Value", "controlType": "Vector2" } ]""",
            """
            [ { "action": "Move", "composite": "2DVector(mode=1)", "parts": [
                { "part": "up", "path": "<Keyboard>/upArrow" }, { "part": "right", "path": "<Keyboard>/rightArrow" } ] } ]
            """);

        rig.Keyboard.KeyDown(Key.UpArrow, 0);
        rig.Keyboard.KeyDown(Key.RightArrow, 0);
        rig.Step();

        var v = rig["Move"].ReadValue<Vector2>();
        // Up and right give about (0.707, 0.707) in this mode instead of the (1, 1) of the raw
        // sum.
        Assert.Equal(1f, v.Length(), 5);
        Assert.Equal(v.X, v.Y, 5);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    [InlineData(-2f, -1f)]
    public void Zoom_reads_the_wheel_normalised_and_falls_back_to_zero_next_frame(float notches, float zoom)
    {
        var rig = InputRig.Player();
        var seen = new List<float>();
        rig["Zoom"].performed += c => seen.Add(c.ReadValue<float>());

        // The notches are split over two events in one update. For 0.5 that is 0.25 + 0.25, so
        // keeping only the last event would give 0.25.
        rig.Mouse.Scroll(new Vector2(0, notches / 2), 0);
        rig.Mouse.Scroll(new Vector2(0, notches / 2), 0);
        rig.Step();
        // The sum is held within -1 and 1, so 3 notches read as 1 and -2 as -1.
        Assert.Equal(zoom, rig["Zoom"].ReadValue<float>(), 5);
        rig.Step();

        Assert.Equal(0f, rig["Zoom"].ReadValue<float>());
        // The fall back to zero is also sent to the handlers, so a listener that keeps the last
        // value does not go on zooming.
        Assert.Equal(0f, seen[^1]);
    }

    [Fact]
    public void Printed_character_usage_and_either_shift_reach_their_actions()
    {
        var rig = InputRig.Player();

        rig.Keyboard.KeyDown(Key.E, 0);
        rig.Gamepad.Press(rig.Gamepad.Select, 0); // */{Back}: the phone's back button arrives as select
        rig.Keyboard.KeyDown(Key.LeftShift, 0);
        rig.Step();
        // Three kinds of lookup in one update: E by its printed character, select by its usage and
        // left shift through a binding that takes either shift.
        Assert.True(rig["Interact"].WasPerformedThisFrame());
        Assert.True(rig["Escape"].WasPerformedThisFrame());
        Assert.True(rig["Dash"].WasPerformedThisFrame());

        // Right shift pressed and left let go: shift never lifted, so no second dash.
        rig.Keyboard.KeyDown(Key.RightShift, rig.Now);
        rig.Keyboard.KeyUp(Key.LeftShift, rig.Now);
        rig.Step();
        Assert.False(rig["Dash"].WasPerformedThisFrame());
        // The action still counts as pressed, now through the right shift alone.
        Assert.True(rig["Dash"].IsPressed());
    }

    [Fact]
    public void Target_position_follows_whichever_control_moved_last()
    {
        var rig = InputRig.Player();
        var aim = rig["TargetPosition"];

        rig.Mouse.MoveTo(new Vector2(640, 360), 0);
        rig.Step();
        Assert.Equal(new Vector2(640, 360), aim.ReadValue<Vector2>());
        // The active control tells which device supplied the value, and it has to change along
        // with it.
        Assert.Same(rig.Mouse.Position, aim.activeControl);
        rig.Gamepad.Write(rig.Gamepad.LeftStick, new Vector2(0.5f, 0), rig.Now);
        rig.Step();
        // The mouse has not moved since, so its older position gives way to the stick even though
        // the stick's value is far smaller.
        Assert.Equal(new Vector2(0.5f, 0), aim.ReadValue<Vector2>());
        // Reading a two-axis action as a single number is refused instead of returning one of the
        // axes.
        Assert.Throws<InvalidOperationException>(() => aim.ReadValue<float>());
    }

    [Fact]
    public void Only_the_action_that_checks_its_initial_state_sees_a_stick_held_before_enabling()
    {
        var rig = InputRig.Player();
        rig.Asset.Disable();
        rig.Gamepad.Write(rig.Gamepad.RightStick, new Vector2(0, -1), 0);
        rig.Gamepad.Write(rig.Gamepad.LeftStick, new Vector2(1, 0), 0);
        // This update uses up both stick events while the actions are off. After enabling there is
        // no fresh event, only sticks that are already held.
        rig.Step();

        rig.Asset.Enable();
        rig.Step();

        Assert.True(rig["Look Around"].WasPerformedThisFrame());
        Assert.Equal(new Vector2(0, -1), rig["Look Around"].ReadValue<Vector2>());
        // Movement reports nothing for the held left stick, as it does not look at the state it is
        // enabled in.
        Assert.False(rig["Movement"].WasPerformedThisFrame());
    }

    [Theory]
    [InlineData("Scale(factor=2)", 0.25f, 0.5f)]
    [InlineData("Invert", 0.25f, -0.25f)]
    [InlineData("Normalize(min=0,max=0.5)", 0.25f, 0.5f)]
    [InlineData("Normalize(min=0.5,max=1)", 0.25f, 0f)]
    [InlineData("Scale(factor=4),Normalize(min=-1,max=1)", 0.5f, 1f)]
    [InlineData("Squared", 0.5f, 0.25f)]
    public void Processors_reshape_a_binding_in_order_and_new_ones_can_be_registered(string processors, float trigger, float expected)
    {
        // Registration has to come before the rig is built, because parsing refuses processor
        // names it does not know. It runs again for each row, so registering the same name
        // repeatedly must be allowed.
        InputProcessors.Register("Squared", _ => new SquaredProcessor());
        var rig = InputRig.Inline(
            """[ { "name": "Throttle", "kind": "Value", "controlType": "Axis" } ]""",
            $$"""[ { "action": "Throttle", "path": "<Gamepad>/rightTrigger", "processors": "{{processors}}" } ]""");

        rig.Gamepad.SetTrigger(rig.Gamepad.RightTrigger, trigger, 0);
        rig.Step();

        // In the chained row 0.5 is first scaled to 2 and then limited to 1; normalising first
        // would leave a result above 1. In the row from 0.5 to 1 the input lies below the minimum
        // and gives 0.
        Assert.Equal(expected, rig["Throttle"].ReadValue<float>(), 5);
    }

    private sealed class SquaredProcessor : InputProcessor
    {
        public override float Process(float value) => value * value;
    }
}

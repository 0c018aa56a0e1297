/*
 * Drives the on-screen stick and buttons by fake pointers and checks what reaches the gamepad
 * controls and the actions bound to them. Each test builds its own rig, feeds pointer or pad
 * events with a time, calls Step, and only then reads values, so the order of feeding, stepping
 * and reading matters. The last test moves a pad directly, without on-screen controls, to compare
 * its resting and disconnect behaviour.
 */
using System.Numerics;
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class OnScreenTests
{
    private static readonly Vector2 Centre = new(200, 800);
    private const float Radius = 100;

    /// <summary>
    /// The offset is divided by the radius and y is flipped. (0, -50) gives a raw 0.5 up, and
    /// 0.444444 equals (0.5 - 0.1) / (1 - 0.1). (300, 300) is cut to length 1, which leaves
    /// 0.707107 on each axis.
    /// </summary>
    [Theory]
    [InlineData(0, -50, 0, 0.444444f)]   // up on screen is up on the stick; dead zone taken out
    [InlineData(100, 0, 1, 0)]
    [InlineData(300, 300, 0.707107f, -0.707107f)] // far outside: held on the rim
    [InlineData(5, 5, 0, 0)]             // inside the dead zone
    public void Stick_writes_the_left_stick_clamped_to_the_unit_circle(float dx, float dy, float x, float y)
    {
        var rig = InputRig.Player();
        var stick = new VirtualStick(rig.Gamepad, Centre, Radius);

        Assert.True(stick.PointerDown(7, Centre, 0));
        stick.PointerMove(7, Centre + new Vector2(dx, dy), 0);
        rig.Step();

        var movement = rig["Movement"].ReadValue<Vector2>();
        Assert.Equal(x, rig.Gamepad.LeftStick.Value.X, 4);
        Assert.Equal(y, rig.Gamepad.LeftStick.Value.Y, 4);
        // The small allowance covers float rounding when a diagonal is scaled back to the rim.
        Assert.True(rig.Gamepad.LeftStick.Value.Length() <= 1f + 1e-6f);
        Assert.Equal(rig.Gamepad.LeftStick.Value, movement);
    }

    [Fact]
    public void Stick_keeps_its_pointer_and_rests_when_let_go()
    {
        var rig = InputRig.Player();
        var stick = new VirtualStick(rig.Gamepad, Centre, Radius);

        Assert.False(stick.PointerDown(1, Centre + new Vector2(150, 0), 0)); // outside the circle
        Assert.True(stick.PointerDown(2, Centre + new Vector2(0, -100), 0));
        Assert.False(stick.PointerDown(3, Centre, 0)); // already held
        // Pointer 3 was refused above, so neither its move nor its release may shift the knob or
        // free the stick.
        stick.PointerMove(3, Centre + new Vector2(100, 0), 0);
        stick.PointerUp(3, 0);
        rig.Step();
        Assert.Equal(new Vector2(0, 1), rig["Movement"].ReadValue<Vector2>());
        Assert.Equal(Centre + new Vector2(0, -100), stick.KnobPosition);

        stick.PointerUp(2, rig.Now);
        rig.Step();
        Assert.Equal(Vector2.Zero, rig["Movement"].ReadValue<Vector2>());
        Assert.Null(stick.PointerId);
    }

    [Fact]
    public void Buttons_hold_their_gamepad_control_for_the_pointer_that_pressed_them()
    {
        var rig = InputRig.Player().Watch("OnAttackPress", "BowAttackRelease");
        var attack = new VirtualButton(rig.Gamepad, rig.Gamepad.ButtonWest);
        var bow = new VirtualButton(rig.Gamepad, rig.Gamepad.RightTrigger);

        attack.PointerDown(1, 0.0);
        bow.PointerDown(2, 0.0);
        Assert.False(attack.PointerDown(3, 0.0));
        attack.PointerUp(3, 0.05); // not the holder
        attack.PointerUp(1, 0.1);
        rig.Step(0.2);
        // The bow is let go only after a step has seen it pressed, so press and release fall in
        // different steps.
        bow.PointerUp(2, rig.Now);
        rig.Step();

        // The number after @ is in milliseconds: Tap@100 matches the release at 0.1 s. Had pointer
        // 3 been obeyed, the tap would have come at 50.
        Assert.Equal(["OnAttackPress performed Press@0", "OnAttackPress performed Tap@100"], rig.Logged("OnAttackPress", "performed"));
        Assert.Single(rig.Logged("BowAttackRelease", "performed"));
        Assert.Throws<ArgumentException>(() => new VirtualButton(rig.Gamepad, rig.Keyboard[Key.Space]));
    }

    [Fact]
    public void Real_sticks_have_a_dead_zone_and_a_lost_pad_lets_go_of_everything()
    {
        var rig = InputRig.Player();
        var pad = rig.Gamepad;
        pad.Connected = true;

        pad.MoveStick(pad.LeftStick, new Vector2(0.1f, 0.05f), 0);
        rig.Step();
        Assert.Equal(Vector2.Zero, pad.LeftStick.Value);
        // A push of 0.95 must read as exactly 1, so the range is cut at the outer end as well as
        // near the centre.
        pad.MoveStick(pad.LeftStick, new Vector2(0, 0.95f), rig.Now);
        pad.Press(pad.ButtonWest, rig.Now);
        rig.Step();
        Assert.Equal(new Vector2(0, 1), pad.LeftStick.Value);
        Assert.True(rig["Attack"].IsPressed());

        // No release is sent for the stick or the button; the disconnect alone must bring both to
        // rest by the next step.
        pad.Connected = false;
        rig.Step();
        Assert.Equal(Vector2.Zero, rig["Movement"].ReadValue<Vector2>());
        Assert.True(rig["Attack"].WasReleasedThisFrame());
    }
}

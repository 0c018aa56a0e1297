/*
 * Checks when presses, taps and holds perform and with which time stamp. Events are queued on the
 * rig's devices with times of their own and wait for the update whose clock reaches them, so a
 * test may queue a release long before it happens. The rig's log stores the event's or timeout's
 * own time in milliseconds rather than the time of the frame, which is why exact numbers can be
 * compared. Watch must be called before the events are handled, as it records only from then on.
 */
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class InteractionTests
{
    [Fact]
    public void Quick_tap_of_space_performs_the_attack_press_twice_and_never_the_hold()
    {
        var rig = InputRig.Player().Watch("OnAttackPress", "OnAttackHold");

        rig.Keyboard.KeyDown(Key.Space, 0.100);
        rig.RunUntil(0.150);
        rig.Keyboard.KeyUp(Key.Space, 0.200);
        rig.RunUntil(1.0);

        // One action carries two interactions here: Press performs as the key goes down, and Tap
        // performs at the release 100 ms later.
        Assert.Equal(["OnAttackPress performed Press@100", "OnAttackPress performed Tap@200"], rig.Logged("OnAttackPress", "performed"));
        Assert.Empty(rig.Logged("OnAttackHold", "performed"));
    }

    [Fact]
    public void Long_hold_of_space_performs_the_press_once_and_the_hold_once_at_its_time()
    {
        var rig = InputRig.Player().Watch("OnAttackPress", "OnAttackHold");

        rig.Keyboard.KeyDown(Key.Space, 0.100);
        rig.RunUntil(0.8);
        rig.Keyboard.KeyUp(Key.Space, 0.8);
        rig.RunUntil(1.0);

        Assert.Equal(["OnAttackPress performed Press@100"], rig.Logged("OnAttackPress", "performed"));
        // The key went down at 100 ms and the hold time is 300 ms, hence 400. The release at 800
        // ms adds nothing.
        Assert.Equal(["OnAttackHold performed Hold@400"], rig.Logged("OnAttackHold", "performed"));
        // The tap gave up when the hold time ran out, not at the release.
        Assert.Contains("OnAttackPress canceled Tap@400", rig.Log);
    }

    [Fact]
    public void Press_and_release_between_two_updates_is_seen_in_order()
    {
        var rig = InputRig.Player().Watch("OnAttackPress", "Attack", "Dash");
        rig.Step();

        // The clock stands at about 16.7 ms and the next update at 33.3, so all four events fall
        // between the two.
        rig.Keyboard.KeyDown(Key.Space, rig.Now + 0.002);
        rig.Keyboard.KeyUp(Key.Space, rig.Now + 0.006);
        rig.Keyboard.KeyDown(Key.LeftShift, rig.Now + 0.008);
        rig.Keyboard.KeyUp(Key.LeftShift, rig.Now + 0.010);
        rig.Step();

        // A press followed by a release 4 ms later gives one Press and one Tap, even though no
        // update ever saw the key down.
        Assert.Equal(2, rig.Logged("OnAttackPress", "performed").Count);
        Assert.Equal(2, rig.Logged("Attack", "performed").Count);
        // The dash on shift has no interaction, so the log shows "-". Its times are 16.7 + 8 and
        // 16.7 + 10 ms, rounded.
        Assert.Equal(["Dash started -@25", "Dash performed -@25", "Dash canceled -@27"], rig.Log.Where(l => l.StartsWith("Dash")));
        var attack = rig["OnAttackPress"];
        Assert.True(attack.WasPerformedThisFrame() && attack.WasPressedThisFrame() && attack.WasReleasedThisFrame());
        // Pressed and released are true for this frame while the current state is already up.
        Assert.False(attack.IsPressed());
        rig.Step();
        // These answers last one frame, so an update without events clears them.
        Assert.False(attack.WasPerformedThisFrame() || attack.WasPressedThisFrame() || attack.WasReleasedThisFrame());
    }

    [Theory]
    [InlineData(0.29, "tap")]
    [InlineData(0.30, "hold")]
    [InlineData(0.31, "hold")]
    [InlineData(1.00, "hold")]
    public void Every_press_is_either_a_tap_or_a_hold(double held, string expected)
    {
        var rig = InputRig.Player().Watch("Interact", "LockTargetHold");
        // Interact has "Press,Tap" on E; LockTargetHold has "Hold" on Q: press both together.
        // Queued ahead: each event waits for the update that reaches its time, so the release and the
        // timeout meet inside one update.
        rig.Keyboard.KeyDown(Key.E, 0.5);
        rig.Keyboard.KeyDown(Key.Q, 0.5);
        rig.Keyboard.KeyUp(Key.E, 0.5 + held);
        rig.Keyboard.KeyUp(Key.Q, 0.5 + held);
        rig.RunUntil(2.0);

        var tapped = rig.Log.Any(l => l.StartsWith("Interact performed Tap"));
        var holdPerformed = rig.Logged("LockTargetHold", "performed").Count == 1;
        // Checks both outcomes for each length, so a press that gave a tap and a hold together
        // would fail.
        Assert.Equal(expected == "tap", tapped);
        Assert.Equal(expected == "hold", holdPerformed);
    }

    [Fact]
    public void Hold_performs_in_the_update_that_passes_its_time_even_with_no_new_events()
    {
        var rig = InputRig.Player();
        var hold = rig["LockTargetHold"];
        var lockOn = rig["LockTarget"];

        rig.Keyboard.KeyDown(Key.Q, 0.0);
        rig.Step(0.01);
        // The plain lock performs at the press, long before the hold on the same key is decided.
        Assert.True(lockOn.WasPerformedThisFrame());
        var frames = 0;
        while (!hold.WasPerformedThisFrame())
        {
            rig.Step();
            frames++;
            // The key staying down must not perform the plain lock again.
            Assert.False(lockOn.WasPerformedThisFrame());
        }
        // From 0.01 seconds, 18 frames bring the clock to 0.31, which is the first update past
        // 0.30 and less than a frame late.
        Assert.InRange(rig.Now, InputDefaults.HoldTime, InputDefaults.HoldTime + InputRig.Frame);
        // The two times have to be equal: a shorter tap time would leave presses that are neither,
        // and a longer one presses that are both.
        Assert.Equal(InputDefaults.TapTime, InputDefaults.HoldTime);
        Assert.True(frames > 10);
    }

    [Fact]
    public void Bow_release_with_a_tiny_press_point_performs_at_the_release_only()
    {
        var rig = InputRig.Player().Watch("BowAttackPress", "BowAttackRelease");

        rig.Mouse.ButtonDown(MouseButton.Right, 0.1);
        rig.RunUntil(0.5);
        // The release action has performed nothing although the button has been down for 0.4
        // seconds.
        Assert.Equal(["BowAttackPress performed Press@100"], rig.Log.Where(l => l.Contains("performed")));

        rig.Mouse.ButtonUp(MouseButton.Right, 0.5);
        rig.Step();
        Assert.Equal(["BowAttackRelease performed Press@500"], rig.Logged("BowAttackRelease", "performed"));

        // A trigger barely touched still counts for the release, not for the press at the default point.
        rig.Gamepad.SetTrigger(rig.Gamepad.RightTrigger, 0.05f, rig.Now);
        rig.Step();
        rig.Gamepad.SetTrigger(rig.Gamepad.RightTrigger, 0f, rig.Now);
        rig.Step();
        // The second release comes from the trigger going from 0.05 back to 0, while the press
        // count stays at the one from the mouse.
        Assert.Equal(2, rig.Logged("BowAttackRelease", "performed").Count);
        Assert.Single(rig.Logged("BowAttackPress", "performed"));
    }

    [Theory]
    [InlineData(0, "started@0 performed@0 canceled@100")]
    [InlineData(1, "started@0 performed@100")]
    [InlineData(2, "started@0 performed@0 performed@100")]
    public void Press_behavior_chooses_press_release_or_both(int behavior, string expected)
    {
        var rig = InputRig.Inline(
            $$"""[ { "name": "Fire", "kind": "Button", "controlType": "Button", "interactions": "Press(behavior={{behavior}})" } ]""",
            """[ { "action": "Fire", "path": "<Keyboard>/f" } ]""").Watch("Fire");

        rig.Keyboard.KeyDown(Key.F, 0.0);
        rig.Keyboard.KeyUp(Key.F, 0.1);
        // One long update handles both the press at 0 and the release at 100 ms.
        rig.Step(0.2);

        // Drops the action and interaction names from each entry, so "Fire started Press@0"
        // becomes "started@0".
        Assert.Equal(expected, string.Join(" ", rig.Log.Select(l => l.Replace("Fire ", "").Replace(" Press", ""))));
    }

    [Fact]
    public void Dash_performs_at_the_shift_press_but_only_at_a_quick_release_of_the_east_button()
    {
        var rig = InputRig.Player().Watch("Dash");

        rig.Keyboard.KeyDown(Key.RightShift, 0.1);
        rig.Step(0.2);
        Assert.Single(rig.Logged("Dash", "performed"));
        rig.Keyboard.KeyUp(Key.RightShift, 0.2);

        rig.Gamepad.Press(rig.Gamepad.ButtonEast, 0.3);
        rig.RunUntil(0.35);
        // The east button has been down for 50 ms and the count is unchanged, so its press alone
        // does not dash.
        Assert.Single(rig.Logged("Dash", "performed"));
        rig.Gamepad.Release(rig.Gamepad.ButtonEast, 0.4);
        // This second press lasts a full second, so the tap runs out long before the release and
        // adds no dash.
        rig.Gamepad.Press(rig.Gamepad.ButtonEast, 0.5);
        rig.RunUntil(1.5);
        rig.Gamepad.Release(rig.Gamepad.ButtonEast, 1.5);
        rig.Step();

        Assert.Equal(["Dash performed -@100", "Dash performed Tap@400"], rig.Logged("Dash", "performed"));
    }

    [Fact]
    public void Disabling_during_a_press_cancels_it_and_the_later_release_does_nothing()
    {
        var rig = InputRig.Player().Watch("OnAttackHold");

        rig.Keyboard.KeyDown(Key.Space, 0.0);
        rig.Step(0.1);
        // The hold would perform at 300 ms, so switching the action off at 100 ms catches it half
        // way.
        rig["OnAttackHold"].Disable();
        rig.RunUntil(1.0);
        rig.Keyboard.KeyUp(Key.Space, 1.0);
        rig.Step();

        // The cancel carries the time at which the action was disabled, and the release at 1
        // second leaves no entry.
        Assert.Equal(["OnAttackHold started Hold@0", "OnAttackHold canceled Hold@100"], rig.Log);
        Assert.False(rig["OnAttackHold"].enabled);
        Assert.True(rig.Asset.FindMap("PlayerExploration")!.enabled); // the rest of the map still listens

        rig.Asset.Dispose();
        Assert.False(rig.Asset.enabled);
        // Disposing does more than disable: the input system lets go of the asset as well.
        Assert.DoesNotContain(rig.Asset, rig.Input.Assets);
    }

    [Fact]
    public void A_throwing_handler_does_not_stop_the_others_and_is_reported()
    {
        var rig = InputRig.Player();
        var reached = 0;
        // The throwing handler is added first, so the second one is reached only if the failure
        // does not end the round.
        rig["Interact"].performed += _ => throw new InvalidOperationException("boom");
        rig["Interact"].performed += _ => reached++;

        rig.Keyboard.KeyDown(Key.E, 0.0);
        // With nobody listening to CallbackFailed the exception comes out of Step, but only after
        // the other handler has run.
        Assert.Equal("boom", Assert.Throws<InvalidOperationException>(() => rig.Step()).Message);
        Assert.Equal(1, reached);

        var reported = new List<string>();
        // Once there is a listener the failure goes to it, and Step returns normally.
        rig.Input.CallbackFailed += (action, _, e) => reported.Add($"{action.name}: {e.Message}");
        // Letting go of E this soon completes the Tap on Interact, which performs the action a
        // second time and calls both handlers again.
        rig.Keyboard.KeyUp(Key.E, rig.Now);
        rig.Step();
        Assert.Equal(["Interact: boom"], reported);
        Assert.Equal(2, reached);
    }
}

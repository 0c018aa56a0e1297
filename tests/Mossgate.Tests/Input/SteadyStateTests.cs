/*
 * Guards against garbage in the input path: after a warm-up, 400 frames of mixed key, mouse and
 * on-screen stick input must allocate nothing. Play produces the same input pattern in the warm-up
 * and in the measured run, with handlers attached to all actions of the asset.
 */
using System.Numerics;
using Mossgate.Engine.Input;

namespace Mossgate.Tests.Input;

public class SteadyStateTests
{
    [Fact]
    public void A_frame_of_play_allocates_nothing_once_warm()
    {
        var rig = InputRig.Player();
        var count = 0;
        // Counting gives the handlers a visible effect; the final check on count proves that they
        // really ran.
        Action<CallbackContext> onAny = c => count += c.ReadValue<bool>() ? 1 : 0;
        foreach (var action in rig.Asset)
        {
            action.started += onAny;
            action.performed += onAny;
            action.canceled += onAny;
        }
        var stick = new VirtualStick(rig.Gamepad, new Vector2(200, 800), 100);

        void Play(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                var t = rig.Now;
                // Space is held for 3 frames of every 20 and Q for 30 of every 40, which gives
                // both short and long presses.
                if (i % 20 == 0)
                    rig.Keyboard.KeyDown(Key.Space, t);
                if (i % 20 == 3)
                    rig.Keyboard.KeyUp(Key.Space, t);
                if (i % 40 == 5)
                    rig.Keyboard.KeyDown(Key.Q, t);
                if (i % 40 == 35)
                    rig.Keyboard.KeyUp(Key.Q, t);
                rig.Keyboard.KeyDown(i % 2 == 0 ? Key.W : Key.D, t);
                rig.Keyboard.KeyUp(i % 2 == 0 ? Key.D : Key.W, t);
                rig.Mouse.MoveTo(new Vector2(i, 2 * i), t);
                rig.Mouse.Scroll(new Vector2(0, 1), t);
                if (i % 10 == 0)
                    stick.PointerDown(1, new Vector2(200 + i % 50, 800), t);
                else
                    stick.PointerUp(1, t);
                rig.Step();
                _ = rig["Movement"].ReadValue<Vector2>();
                _ = rig["LockTarget"].WasPerformedThisFrame();
            }
        }

        // 400 is a multiple of both 20 and 40, so Space and Q are up again when the measured run
        // starts.
        Play(400);
        var allocated = AllocationProbe.Least(() => Play(400));

        Assert.Equal(0, allocated);
        Assert.True(count > 0);
    }
}

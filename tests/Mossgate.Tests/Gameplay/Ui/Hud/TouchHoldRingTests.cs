/*
 * Presses the on-screen attack button with the mouse in a running Playground scene and checks that
 * its ring fills with the hold and empties once the hold counts.
 */
using Mossgate.Engine.Platform;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Player.Input;

namespace Mossgate.Tests.Gameplay.Ui.Hud;

public sealed class TouchHoldRingTests
{
    [Fact]
    public void Holding_the_touch_sword_button_fills_its_ring_until_the_hold_counts()
    {
        using TestGame game = TestGame.In("Playground");
        game.RunFor(0.5);
        var hold = game.Stage.Find("AttackButton")!.Get<HoldLongButton>()!;
        UiImage ring = hold.fillImage!;

        game.MoveMouse(1920f - 200f, 1080f - 170f);
        game.PressMouse(PointerButton.Left);
        game.RunFor(hold.requiredHoldTime / 2f);
        Assert.True(hold.pointerDown);
        Assert.InRange(ring.FillAmount, 0.3f, 0.7f);

        // With the half already run, this makes 1.5 times the required hold, well past the point
        // where it counts.
        game.RunFor(hold.requiredHoldTime);
        Assert.Equal(0f, ring.FillAmount);
        game.ReleaseMouse(PointerButton.Left);
        game.Log.AssertNoErrors();
    }
}

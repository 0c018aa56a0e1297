/*
 * Measures when a gate opened by a lever starts to swing, sounds and stops blocking, with and
 * without a camera cut. The test builds its own lever around an existing room gate, closes the
 * gate first, then opens it and polls each frame for the three events. Times count from the call
 * to OpenDoorReact.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Reactions;

namespace Mossgate.Tests.Gameplay.Enemies.Encounters;

public sealed class GateTimingTests
{
    /// <summary>
    /// The order of events differs: without the cut the way clears last, at 2.7 s, but with it the
    /// way clears as the swing begins, at 2.0 s, before the sound at 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, 1.5, 2.7)]
    [InlineData(true, 2.0, 2.5, 2.0)]
    public void ALeversGateSwingsSoundsAndLetsThroughOnItsTimesWithOrWithoutTheCameraCut(bool cut, double swing, double sound, double through)
    {
        using var game = new EncounterGame();
        SceneObject gate = game.Find("room gate east");
        SceneObject lever = game.Stage.Create("GateLever");
        lever.Add(new InteractableCinematic { cinematicVCam = lever.Add(new FollowCamera { Priority = CinematicCameraCut.RestingPriority }) });
        var doors = lever.Add(new ActiveDoorReaction { DoorList = [gate], soundName = "openDoor", controlledByCinematic = cut });
        game.Stage.RunFrame();
        doors.CloseDoorReact();
        // Gives the closing animation time to reach Closed, so that Opening can only come from the
        // lever.
        game.Stage.RunFor(0.5);
        Assert.True(EncounterGame.Solid(gate));
        Assert.Equal("Closed", gate.Get<Animator>()!.CurrentStateName);

        double start = game.Stage.Clock.Time;
        doors.OpenDoorReact();
        PlayerMovementTopDown2D hero = game.Hero.Get<PlayerMovementTopDown2D>()!;
        Assert.Equal(cut ? PlayerMovementTopDown2D.State.Cinematic : PlayerMovementTopDown2D.State.Normal, hero.playerState);

        double? swung = null, sounded = null, passable = null;
        game.RunUntil(
            () =>
            {
                double t = game.Stage.Clock.Time - start;
                // The ??= operator keeps the first time seen, so a state that passes later does
                // not move the result. An event that never comes stays null, and reading its Value
                // below fails the test.
                swung ??= gate.Get<Animator>()!.CurrentStateName == "Opening" ? t : null;
                sounded ??= game.Played("openDoor") > 0 ? t : null;
                passable ??= !EncounterGame.Solid(gate) ? t : null;
                return swung is not null && sounded is not null && passable is not null;
            },
            within: 4);
        Assert.InRange(swung!.Value, swing, swing + 0.05);
        Assert.InRange(sounded!.Value, sound, sound + 0.05);
        Assert.InRange(passable!.Value, through, through + 0.05);
    }
}

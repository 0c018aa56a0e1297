/*
 * Walks the hero with real key presses into one trigger area of Level10 and follows the cut-away
 * from its start to its end. Camera, hud and player state are read while it plays, then state and
 * hud again once it is over, and a second crossing must leave the hero in the Normal state.
 */
using System.Numerics;
using Mossgate.Engine.Cameras;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.Ui.Hud;

namespace Mossgate.Tests.Campaign;

public sealed class ScenicMapObjectTests
{
    [Fact]
    public void The_summit_cut_away_shows_the_warden_once_with_the_hud_hidden_then_gives_the_hero_back()
    {
        using TestGame game = TestGame.In("Level10");
        game.RunFor(0.5);
        SceneObject area = game.Stage.Find("the summit comes into sight")!;
        SceneObject hero = game.Stage.Find("Player2D")!;
        var movement = hero.Get<PlayerMovementTopDown2D>()!;
        var hud = game.Stage.Find(UiRenderer.ObjectName)!.Get<UiRenderer>()!;
        CameraSystem cameras = CameraSystem.For(game.Stage);

        // Just south of the crossing, on the road north.
        hero.Position = area.Position - new Vector2(0f, 1.2f);
        game.RunFor(0.2);
        game.Press(Key.W);
        Assert.True(game.RunUntil(() => cameras.Shown?.Object.Name == "the summit comes into sight camera", 2.0));
        game.Release(Key.W);
        Assert.True(hud.hideButtons);
        Assert.Equal(PlayerMovementTopDown2D.State.Cinematic, movement.playerState);

        // Both conditions are awaited together: control is back, and the area's collider is off,
        // which is what lets the hero walk over it again below.
        Assert.True(game.RunUntil(() => movement.playerState == PlayerMovementTopDown2D.State.Normal && !area.Get<BoxCollider>()!.Enabled, 6.0));
        Assert.False(hud.hideButtons);

        // Walking back over it does nothing more.
        game.Hold(Key.S, 0.6);
        game.Hold(Key.W, 0.6);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, movement.playerState);
        game.Log.AssertNoErrors();
    }
}

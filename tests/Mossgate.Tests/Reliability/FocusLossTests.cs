using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Platform;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Reliability;

/// <summary>The window's host lets go of everything held when the window loses focus; the hero must then stand still.</summary>
public sealed class FocusLossTests
{
    [Fact]
    public void Leaving_the_window_with_keys_held_leaves_the_hero_standing()
    {
        using TestGame game = TestGame.In(SceneNames.Playground, 3);
        var host = new HeldInputGuard(game.Input);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        game.RunFor(0.5);

        host.KeyDown("D");
        host.KeyDown("W");
        host.KeyDown("D");
        game.RunFor(0.5);
        Vector2 walking = hero.Position;
        game.RunFor(0.3);
        Assert.True((hero.Position - walking).Length() > 0.2f, "the held keys did not walk the hero");

        host.ReleaseAll();
        game.RunFor(0.3);
        Vector2 stopped = hero.Position;
        game.RunFor(1.0);

        Assert.Equal(stopped, hero.Position);
        Assert.False(hero.Get<PlayerMovementTopDown2D>()!.isWalking);

        // Back in the window, a fresh press walks again.
        host.KeyDown("A");
        game.RunFor(0.5);
        Assert.True(hero.Position.X < stopped.X - 0.2f, "a new press after focus came back did not walk");
        game.Log.AssertNoErrors();
    }
}

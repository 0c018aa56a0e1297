/*
 * Plays a campaign level with the real hero and checks where a fall brings it back to. The test
 * sets the hero down on a far respawn point, lets the level run, then drops it into the pit
 * nearest to that point. The movement state must go to Falling and back to Normal, and the hero
 * must end at the point and not at the start.
 */
using System.Numerics;
using Mossgate.Campaign.Levels;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Player.Movement;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Gameplay.Player.Movement;

public sealed class RespawnPointTests
{
    [Fact]
    public void A_fall_after_passing_a_ledges_respawn_point_comes_back_to_that_point_not_to_where_the_level_began()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(3));
        game.RunFor(0.5);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        var movement = hero.Get<PlayerMovementTopDown2D>()!;
        Vector2 start = hero.Position;
        // The rightmost point is taken and must lie over 20 units from the start, so the final 0.1
        // tolerance can't mix up the two places.
        SceneObject ledge = game.Stage.Roots.Where(o => o.Name == QuestManager.RespawnPointName).MaxBy(o => o.Position.X)!;
        Assert.True(ledge.Position.X > start.X + 20f, "a respawn point far from the start");

        // Walking by the point, then stepping off into the nearest chasm.
        hero.Position = ledge.Position;
        // The level needs these frames to see the hero at the point, because the next position is
        // set directly too.
        game.RunFor(0.3);
        Vector2 pit = game.Stage.Find(LevelBuilder.PitsName)!.Transform.Children
            .Select(c => c.Object.Position)
            .MinBy(p => Vector2.Distance(p, ledge.Position));
        hero.Position = pit;
        Assert.True(game.RunUntil(() => movement.playerState == State.Falling, within: 1), "the hero falls");
        Assert.True(game.RunUntil(() => movement.playerState == State.Normal, within: 5), "the hero comes back");
        Assert.True(Vector2.Distance(hero.Position, ledge.Position) < 0.1f, $"back at {hero.Position}, the point is {ledge.Position}, the start {start}");
        game.Log.AssertNoErrors();
    }
}

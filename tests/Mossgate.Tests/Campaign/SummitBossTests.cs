using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Cinematics;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Campaign;

public sealed class SummitBossTests
{
    [Fact]
    public void The_summit_warden_fight_runs_from_its_intro_to_the_ending_and_on_to_the_title()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(10));
        game.RunFor(0.5);
        SceneObject hero = game.Stage.Find(HeroTemplate.ObjectName)!;
        var movement = hero.Get<PlayerMovementTopDown2D>()!;
        SceneObject area = game.Stage.Find(BossSceneTemplate.ObjectName)!;
        var scene = area.Get<BossSceneTrigger>()!;
        var fight = game.Stage.Find(BossTemplate.ObjectName)!.Get<QGCombat>()!;
        var respawn = game.Stage.Find(QuestManager.RespawnPointName)!;
        Assert.True(respawn.Position.Y < area.Position.Y, "a restart puts the hero below the threshold, to climb into the intro again");

        // Stepping onto the threshold opens the intro; going on from it puts the hero on the battle floor.
        hero.Position = area.Position;
        Assert.True(game.RunUntil(() => scene.interacted, within: BossSceneTrigger.FadeSeconds + 0.5));
        Assert.Equal(State.Cinematic, movement.playerState);
        game.Click("ScreenButton");
        game.Click("SkipButton");
        Assert.True(game.RunUntil(() => movement.playerState == State.Normal, within: 0.5));
        game.RunFor(BossSceneTrigger.MusicDelaySeconds + BossSceneTrigger.PlaceDelaySeconds + 0.1);
        Assert.Equal(game.Stage.Find(EnemyMapObjects.BossBattlePositionName)!.Position, hero.Position);
        Assert.True(fight.rangeColliders!.ActiveSelf);

        // Half its health gone, the warden yields and the ending comic leads through the credits to the title.
        fight.TakeDamage(fight.enemyHpMax * 0.3f);
        fight.TakeDamage(fight.enemyHpMax * 0.2f);
        Assert.True(fight.EndingStarted);
        CinematicSystem ending = scene.cinematicEndingScript!;
        Assert.True(game.RunUntil(() => ending.frames[0].ActiveInHierarchy, within: BossSceneTrigger.FadeSeconds + 0.5));
        game.Click("ScreenButton");
        game.Click("SkipButton");
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == TitleScreen.CreditsScene, within: 3), $"in {game.Stage.CurrentScene}");
        Assert.True(game.RunUntil(() => game.Stage.Find("CreditsPanel") is { ActiveInHierarchy: true }, within: 1), "the credits are open");
        game.Log.AssertNoErrors();
    }
}

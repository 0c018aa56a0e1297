using System.Numerics;
using Mossgate.Campaign;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Input;
using Mossgate.Gameplay.World.Cinematics;
using Mossgate.Gameplay.World.Traps;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

public sealed class BossSceneTests
{
    [Fact]
    public void TheBossFightRunsFromTheIntroThroughAHeroDeathAndACheckpointRestartToTheEnding()
    {
        using var hall = new BossHall();
        SceneObject fade = hall.Stage.Find("SceneVfx")!;
        UiImage fadePicture = fade.FindChild("Black")!.Get<UiImage>()!;

        // The intro: out of play behind a white fade, the comic after it; arrows do not count yet.
        hall.MoveHeroTo(BossHall.InTheDoor);
        Assert.Equal((State.Cinematic, false), (hall.Movement.playerState, hall.Hero.Get<PlayerInput>()!.canGetInput));
        Assert.Equal((1f, 1f, 1f), (fadePicture.Color.R, fadePicture.Color.G, fadePicture.Color.B));
        Assert.False(hall.Fight.rangeColliders!.ActiveSelf);
        hall.IntroToBattle();
        Assert.True(QuestManager.GetInstance(hall.Stage)!.checkPoint);
        Assert.True(hall.Combat.onBossCombat);
        Assert.True(hall.Stage.Find(BossSceneTemplate.BossHudName) is not null);
        Assert.True(hall.Fight.rangeColliders.ActiveSelf);
        Assert.Equal(hall.Stage.Find(ArenaScene.BossBattlePositionName)!.Position, hall.Hero.Position);

        // The boss comes and cuts the hero down with its sword; no health is taken but by its blows.
        hall.Combat.healthAmount = 45;
        Assert.True(hall.Game.RunUntil(() => hall.Combat.HeroDead, within: 40));
        Assert.True(hall.Game.RunUntil(() => hall.Stage.Find("RestartFromCheckpointButton") is not null, within: PlayerCombat.DeathMenuDelay + 0.5));
        hall.Game.Click("RestartFromCheckpointButton");
        SceneObject before = hall.Hero;
        Assert.True(hall.Game.RunUntil(() => hall.Stage.Find("Player2D") is { } h && h != before, within: 3));
        hall.Stage.RunFrame();
        hall.Bind();

        // Back at the hall's checkpoint; the door opens the intro again.
        Assert.Equal(hall.Stage.Find(QuestManager.RespawnPointName)!.Position, hall.Hero.Position);
        Assert.False(hall.Scene.interacted);
        hall.IntroToBattle();
        Assert.True(hall.Fight.rangeColliders!.ActiveSelf);

        // The second round at three quarters, the ending at half: once, and harmless.
        hall.Fight.TakeDamage(hall.Fight.enemyHpMax * 0.3f);
        Assert.Equal(2, hall.Fight.battleRound);
        Assert.False(hall.Fight.EndingStarted);
        hall.Fight.TakeDamage(hall.Fight.enemyHpMax * 0.2f);
        Assert.True(hall.Fight.EndingStarted);
        Assert.Equal(State.Cinematic, hall.Movement.playerState);
        int health = hall.Combat.healthAmount;
        hall.BossObject.Position = BossHall.WestFloor;
        hall.MoveHeroTo(BossHall.WestFloor + new Vector2(1f, 0f));

        // An archer's arrow loosed as the battle ended flies on through the hero without harm.
        SceneObject arrow = ProjectilesPooling.In(hall.Stage)!.GetObject(Arrows.PoolKey)!;
        arrow.Position = hall.Hero.Position + new Vector2(3f, 0.5f);
        arrow.Get<Arrows>()!.dir = new Vector2(-0.5f, 0f);
        arrow.SetActive(true);
        Assert.True(hall.Game.RunUntil(() => !arrow.ActiveSelf, within: 1));
        CinematicSystem ending = hall.Scene.cinematicEndingScript!;
        Assert.True(hall.Game.RunUntil(() => ending.frames[0].ActiveInHierarchy, within: BossSceneTrigger.FadeSeconds + 0.2));
        Assert.True(hall.Game.RunUntil(() => ending.nextButton!.ActiveSelf, within: BossSceneTemplate.Ending.PageSeconds + 0.5));
        hall.Game.Click("NextButton");
        Assert.Equal(1, ending.currentPage);

        // More blows do not open the ending again, which would turn it back to its first page.
        hall.Fight.TakeDamage(50f);
        hall.Fight.TakeDamage(50f);
        hall.Stage.RunFor(BossSceneTrigger.FadeSeconds + 0.5);
        Assert.Equal(1, ending.currentPage);
        Assert.Equal(health, hall.Combat.healthAmount);
        Assert.False(hall.Combat.HeroDead);

        hall.Game.Click("ScreenButton");
        hall.Game.Click("SkipButton");
        Assert.True(hall.Game.RunUntil(() => hall.Stage.CurrentScene == SceneNames.MainMenu, within: 3));
    }
}

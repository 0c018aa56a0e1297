using System.Numerics;
using Mossgate.Campaign.Levels.Campaign;
using Mossgate.Campaign.Screens;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Input;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;
using Mossgate.Gameplay.World.Cinematics;
using State = Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D.State;

namespace Mossgate.Tests.Campaign;

public sealed class SummitBossTests
{
    [Fact]
    public void The_warden_fight_is_played_from_its_intro_through_a_death_and_a_checkpoint_restart_to_the_ending_and_the_credits()
    {
        using TestGame game = TestGame.In(CampaignLevels.Name(10));
        game.RunFor(0.5);
        var summit = new Summit(game);
        SceneObject respawn = game.Stage.Find(QuestManager.RespawnPointName)!;

        // Carried to the foot of the summit, the hero climbs into the threshold, and the intro leads to the battle.
        summit.Hero.Position = respawn.Position;
        summit.ClimbToTheBattle();
        Assert.Equal(game.Stage.Find(EnemyMapObjects.BossBattlePositionName)!.Position, summit.Hero.Position);
        Assert.True(summit.Fight.rangeColliders!.ActiveSelf, "arrows count once the battle starts");
        Assert.True(QuestManager.GetInstance(game.Stage)!.checkPoint);
        Assert.True(summit.Combat.onBossCombat, "the hero, who stands in the level only after its map, is in the boss fight");

        // The warden comes for the hero, who only waits, and cuts it down; the death panel restarts from the checkpoint.
        Assert.True(game.RunUntil(() => summit.Combat.HeroDead, within: 60), "the warden never killed the hero");
        Assert.True(game.RunUntil(() => game.Stage.Find("RestartFromCheckpointButton") is not null, within: PlayerCombat.DeathMenuDelay + 0.5));
        game.Click("RestartFromCheckpointButton");
        SceneObject fallen = summit.Hero;
        Assert.True(game.RunUntil(() => game.Stage.Find(HeroTemplate.ObjectName) is { } h && h != fallen, within: 3));
        game.Stage.RunFrame();
        summit = new Summit(game);
        Assert.Equal(game.Stage.Find(QuestManager.RespawnPointName)!.Position, summit.Hero.Position);
        Assert.False(summit.Scene.interacted);

        // Up into the threshold again, the intro again; then the sword, swung at the warden until it yields. The
        // developer's switch keeps the hero standing through the trade of blows; it is whole again for the ending.
        summit.ClimbToTheBattle();
        summit.Combat.IMORTAL = true;
        summit.SwingAtTheWardenUntil(() => summit.Fight.EndingStarted, within: 150);
        Assert.Equal(2, summit.Fight.battleRound);
        Assert.True(summit.Fight.enemyHp <= summit.Fight.enemyHpMax * QGCombat.EndShare);
        Assert.Equal(State.Cinematic, summit.Movement.playerState);
        Assert.Equal(summit.Fight.enemyHp / summit.Fight.enemyHpMax, game.Stage.Find(BossSceneTemplate.HealthBarName)!.Get<UiImage>()!.FillAmount, 3);
        (summit.Combat.IMORTAL, summit.Combat.healthAmount) = (false, summit.Combat.healthMax);
        int health = summit.Combat.healthAmount;

        // The ending comic leads through the credits to the title; the warden did the hero no harm meanwhile.
        CinematicSystem ending = summit.Scene.cinematicEndingScript!;
        Assert.True(game.RunUntil(() => ending.frames[0].ActiveInHierarchy, within: BossSceneTrigger.FadeSeconds + 0.5));
        Assert.Equal(health, summit.Combat.healthAmount);
        game.Click("ScreenButton");
        game.Click("SkipButton");
        Assert.True(game.RunUntil(() => game.Stage.CurrentScene == TitleScreen.CreditsScene, within: 3), $"in {game.Stage.CurrentScene}");
        Assert.True(game.RunUntil(() => game.Stage.Find("CreditsPanel") is { ActiveInHierarchy: true }, within: 1), "the credits are open");
        game.Log.AssertNoErrors();
    }

    /// <summary>The summit's parts, found again after a restart, and a player's hands on the keys.</summary>
    private sealed class Summit(TestGame game)
    {
        public SceneObject Hero { get; } = game.Stage.Find(HeroTemplate.ObjectName)!;

        public PlayerMovementTopDown2D Movement => Hero.Get<PlayerMovementTopDown2D>()!;

        public PlayerCombat Combat { get; } = game.Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;

        public BossSceneTrigger Scene { get; } = game.Stage.Find(BossSceneTemplate.ObjectName)!.Get<BossSceneTrigger>()!;

        public QGCombat Fight { get; } = game.Stage.Find(BossTemplate.ObjectName)!.Get<QGCombat>()!;

        /// <summary>Walks north into the threshold, waits out the white fade, and goes on from the intro comic.</summary>
        public void ClimbToTheBattle()
        {
            game.Press(Key.W);
            Assert.True(game.RunUntil(() => Movement.playerState == State.Cinematic, within: 4), "the climb never reached the threshold");
            game.Release(Key.W);
            Assert.True(game.RunUntil(() => Scene.interacted, within: BossSceneTrigger.FadeSeconds + 0.5));
            game.Click("ScreenButton");
            game.Click("SkipButton");
            Assert.True(game.RunUntil(() => Movement.playerState == State.Normal, within: 0.5));
            game.RunFor(BossSceneTrigger.MusicDelaySeconds + BossSceneTrigger.PlaceDelaySeconds + 0.1);
        }

        /// <summary>Walks up to the warden and swings, again and again, as a player at the keys would.</summary>
        public void SwingAtTheWardenUntil(Func<bool> done, double within)
        {
            double end = game.Stage.Clock.Time + within;
            while (!done())
            {
                Assert.True(game.Stage.Clock.Time < end, $"the warden still stands at {Fight.enemyHp} of {Fight.enemyHpMax}");
                Vector2 gap = Fight.Object.Position - Hero.Position;
                Key[] keys = StepsTowards(gap);
                foreach (Key key in keys)
                {
                    game.Press(key);
                }

                game.RunFor(gap.Length() > 1.6f ? 0.15 : 0.05);
                foreach (Key key in keys)
                {
                    game.Release(key);
                }

                if (gap.Length() <= 2f)
                {
                    game.Tap(Key.Space);
                    game.RunFor(0.1);
                }
            }
        }

        private static Key[] StepsTowards(Vector2 gap)
        {
            var keys = new List<Key>();
            if (MathF.Abs(gap.X) > 0.4f)
            {
                keys.Add(gap.X > 0f ? Key.D : Key.A);
            }

            if (MathF.Abs(gap.Y) > 0.4f)
            {
                keys.Add(gap.Y > 0f ? Key.W : Key.S);
            }

            return [.. keys];
        }
    }
}

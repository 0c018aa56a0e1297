/*
 * Drives the spider and the horse of the real Arena scene by placing the hero or setting fields,
 * stepping the stage, and reading the creatures' state back. Each test owns a Corner, which builds
 * a fresh game, looks up the parts and switches off the boss and the flyer. A new position shows
 * in a creature's state once the stage has run, which is why MoveHeroTo steps it too. Disposing
 * the Corner checks the game's log, so a logged error fails a test whose own asserts passed.
 */
using System.Numerics;
using Mossgate.Campaign.Dev;
using Mossgate.Campaign.Templates.Animals;
using Mossgate.Campaign.Templates.Player;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Animals;
using Mossgate.Gameplay.Player.Combat;
using State = Mossgate.Gameplay.Enemies.Animals.AnimalAi.AiState;

namespace Mossgate.Tests.Gameplay.Enemies.Animals;

public sealed class AnimalTests
{
    [Fact]
    public void ACreatureNoticesTheHeroWithinEightGivesUpBeyondTwentyAndClearsTheFightMark()
    {
        using var arena = new Corner();
        Vector2 home = arena.Spider.startingPosition;
        // The spider still stands at home, so 8.1 and then 7.9 units bracket the noticing distance
        // of eight.
        arena.MoveHeroTo(home + new Vector2(-8.1f, 0f));
        Assert.Equal(State.Idle, arena.Spider.enemyState);

        arena.MoveHeroTo(home + new Vector2(-7.9f, 0f));
        Assert.Equal(State.ChaseTarget, arena.Spider.enemyState);
        Assert.True(arena.Combat.onCombat);

        // Led away from home, it heads back once the hero is beyond twenty.
        arena.Spider.Object.Position = home + new Vector2(-7f, 0f);
        // With the spider at -7 and the hero at -27.6 the gap is 20.6, just over twenty. One frame
        // is enough to decide, and leaves the spider no time to change the gap much.
        arena.Hero.Position = home + new Vector2(-27.6f, 0f);
        arena.Stage.RunFrame();
        Assert.Equal(State.GoingBackStart, arena.Spider.enemyState);
        Assert.False(arena.Combat.onCombat);
    }

    [Fact]
    public void ATouchingCreatureBitesOnceEveryHazardTickAndNotTheDeadHero()
    {
        using var arena = new Corner();
        arena.MoveHeroTo(arena.Spider.Transform.Position + new Vector2(-0.5f, 0f));
        // Read after MoveHeroTo has run its 0.1 seconds, so a bite on first contact is not
        // counted; the next two seconds must hold exactly two.
        int health = arena.Combat.healthAmount;
        arena.Stage.RunFor(2.0);
        Assert.Equal(health - (2 * AnimalTemplates.SpiderBite), arena.Combat.healthAmount);

        arena.Combat.healthAmount = 1;
        arena.Combat.DamageTaken(1);
        Assert.True(arena.Game.RunUntil(() => arena.Combat.HeroDead, within: 1));
        arena.Stage.RunFor(1.5);
        Assert.Equal(0, arena.Combat.healthAmount);
        // The hero still lies beside the spider, so the state has to come from his death and not
        // from distance.
        Assert.Equal(State.HeroDeadState, arena.Spider.enemyState);
    }

    [Fact]
    public void OneSwordStrikeKillsACreatureWhereItStandsAndItStaysDead()
    {
        using var arena = new Corner();
        arena.Movement.lastFaceDir = Vector2.UnitX;
        // The attack collider follows the facing direction, so the stage runs briefly before its
        // position is read.
        arena.Stage.RunFor(0.05);
        Vector2 point = arena.Combat.targetingSystemScript!.attackCollider!.Position;
        arena.Spider.Object.Position = point + new Vector2(0.2f, -0.3f);
        arena.Combat.AttackButtonTriggered = true;
        Assert.True(arena.Game.RunUntil(() => arena.Spider.enemyState == State.Dead, within: 1));

        // Taken at the moment of death and compared exactly a second later, so any drift of the
        // body fails.
        Vector2 where = arena.Spider.Transform.Position;
        arena.Stage.RunFor(1);
        Assert.Equal(where, arena.Spider.Transform.Position);
        Assert.All(arena.Spider.Object.Components.OfType<Collider>(), c => Assert.False(c.Enabled));
        Animator look = arena.Spider.Object.FindChild(AnimalTemplates.SpriteName)!.Get<Animator>()!;
        Assert.True(look.IsInState("Death"));
        Assert.False(arena.Combat.onCombat);
        Assert.Equal(State.Dead, arena.Spider.enemyState);
    }

    [Fact]
    public void TheHorsePausesOnlyAfterItsFirstLookRoundForOneOfThreeLengths()
    {
        using var arena = new Corner();
        HorseAnimationContronller horse = arena.Stage.Find(AnimalTemplates.HorseName)!.FindChild(AnimalTemplates.SpriteName)!.Get<HorseAnimationContronller>()!;
        // The first look round leaves waitDone true; a pause begins only after IdleC1_End has been
        // called.
        horse.IdleA1_End();
        Assert.True(horse.waitDone);

        var pauses = new HashSet<(float, bool)>();
        horse.IdleC1_End();
        Assert.False(horse.waitDone);
        // The length is picked anew each time, so forty rounds give all three a chance to turn up,
        // and the set drops repeats.
        for (int i = 0; i < 40; i++)
        {
            Assert.True(arena.Game.RunUntil(() => horse.waitDone, within: HorseAnimationContronller.LongPause + 0.1));
            pauses.Add((horse.randomTime, horse.loopA));
            horse.IdleA1_End();
            Assert.False(horse.waitDone);
        }

        // Sorted by length, so the expected pairs must stand in rising order. Only the longest
        // pause goes with loopA false.
        Assert.Equal(
            [(HorseAnimationContronller.ShortPause, true), (HorseAnimationContronller.MiddlePause, true), (HorseAnimationContronller.LongPause, false)],
            pauses.OrderBy(p => p.Item1));
    }

    /// <summary>The Arena's north-east corner, where its creatures live; the hero is brought there.</summary>
    private sealed class Corner : IDisposable
    {
        public Corner()
        {
            Game = TestGame.In(ArenaScene.SceneName);
            Stage.RunFrame();
            SceneObject hero = Stage.Find(HeroTemplate.ObjectName)!;
            Hero = hero;
            Combat = Stage.Find(HeroTemplate.CombatName)!.Get<PlayerCombat>()!;
            Movement = hero.Get<Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D>()!;
            Spider = Stage.Find(AnimalTemplates.SpiderName)!.Get<AnimalAi>()!;

            // The boss stays out of it.
            Stage.Find("Boss")!.SetActive(false);
            foreach (string other in new[] { AnimalTemplates.FlyerName })
            {
                Stage.Find(other)!.SetActive(false);
            }

            SceneObject? second = Stage.Find(AnimalTemplates.SpiderName);
            while (second is not null && second != Spider.Object)
            {
                second.SetActive(false);
                second = Stage.Find(AnimalTemplates.SpiderName);
            }
        }

        public TestGame Game { get; }

        public Stage Stage => Game.Stage;

        public SceneObject Hero { get; }

        public PlayerCombat Combat { get; }

        public Mossgate.Gameplay.Player.Movement.PlayerMovementTopDown2D Movement { get; }

        public AnimalAi Spider { get; }

        /// <summary>
        /// Sets the position outright, without walking, then gives the game 0.1 seconds to react.
        /// The creatures act in that time as well, so distances may have shifted on return.
        /// </summary>
        public void MoveHeroTo(Vector2 at)
        {
            Hero.Position = at;
            Stage.RunFor(0.1);
        }

        public void Dispose()
        {
            Game.Log.AssertNoErrors();
            Game.Dispose();
        }
    }
}

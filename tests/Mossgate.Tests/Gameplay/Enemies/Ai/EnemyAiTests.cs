/*
 * Sets a raider against a hero in ArenaGame and follows EnemyAi through its states: spawning,
 * patrol, chase, combat, giving up, waiting over a dead hero, falling and reuse. The arena tests
 * typically call FinishSpawn first, set the distance with MoveHeroTo, and then let RunUntil wait
 * for a state within a time limit. They also check what the raider does to the hero's movement
 * state and target lock. The sight and facing tests need no arena and use a bare Stage or a lone
 * EnemyAi.
 */
using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Enemies.Ai;

public sealed class EnemyAiTests
{
    /// <summary>
    /// These two boxes have to match the obstacles in the arena; if those moved and these did not,
    /// the route check would pass without proving anything.
    /// </summary>
    private static readonly (Vector2 Min, Vector2 Max) Pillar = (new(20f, 3.5f), new(22f, 12.5f));
    private static readonly (Vector2 Min, Vector2 Max) Pit = (new(25f, 6.5f), new(28f, 10.5f));

    [Fact]
    public void SpawnsHiddenWithoutCollidersThenPatrolsBetweenItsPoints()
    {
        using var arena = new ArenaGame();
        arena.Stage.RunFrame();
        Assert.Equal(EnemyAi.AiState.Spawn, arena.Ai.enemyState);
        Assert.False(arena.Raider.Get<CircleCollider>()!.Enabled);
        Assert.False(arena.Raider.FindChild("EnemySprite")!.Get<SpriteRenderer>()!.Enabled);

        int changes = 0;
        // Counting starts before the spawn ends, so the total includes the changes on the way to
        // Idle. Those are few: only repeated reports during the pause can bring it to 55.
        arena.Ai.OnChangeState += (_, _) => changes++;
        arena.FinishSpawn();
        Assert.Equal(EnemyAi.AiState.Idle, arena.Ai.enemyState);
        Assert.True(arena.Raider.Get<CircleCollider>()!.Enabled);
        Assert.True(arena.Raider.FindChild("EnemySprite")!.Get<SpriteRenderer>()!.Enabled);

        // A patrolling enemy's idle pause reports itself on every frame.
        arena.Stage.RunFor(1);
        Assert.True(changes >= 55, $"{changes} changes in a second of idling");

        Assert.True(arena.Game.RunUntil(() => Vector2.Distance(arena.Raider.Position, arena.Ai.patrolPointB) < EnemyAi.PatrolArriveDistance, within: 30));
        // On reaching point B the raider may still be walking the last stretch or may have begun
        // its pause, so both are accepted.
        Assert.True(arena.Ai.isMoving || arena.Ai.enemyState == EnemyAi.AiState.Idle);
        Assert.True(arena.Game.RunUntil(() => arena.Ai.targetPosition == arena.Ai.patrolPointA, within: 1));
    }

    [Fact]
    public void NoticesTheHeroAndChasesAroundThePillarAndThePitIntoCombat()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        // The offset puts the hero about 6.7 units away (the root of 36 + 9), which has to be
        // within the raider's sight.
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-6f, -3f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: 0.5));
        Assert.Equal(PlayerMovementTopDown2D.State.OnCombat, arena.Movement.playerState);

        // The hero slips behind the pillar: the raider must go round it, never through it or the pit.
        arena.MoveHeroTo(new Vector2(14f, 8f));
        bool inside = false;
        bool passedPillar = arena.Game.RunUntil(
            () =>
            {
                Vector2 p = arena.Raider.Position;
                // The condition doubles as a probe: whenever RunUntil evaluates it, the raider's
                // position is tested, and |= keeps a single hit until the end. A brief crossing
                // therefore still fails the test after the raider has left the box.
                inside |= Within(p, Pillar) || Within(p, Pit);
                return arena.Ai.enemyState == EnemyAi.AiState.Combat;
            },
            within: 30);
        Assert.True(passedPillar, $"raider at {arena.Raider.Position} in {arena.Ai.enemyState}");
        Assert.False(inside);
        Assert.True(arena.Gap < arena.Ai.combatRange);
    }

    [Fact]
    public void GivesUpBeyondItsChaseDistanceAndWalksHome()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        Vector2 home = arena.Raider.Position;
        arena.MoveHeroTo(home + new Vector2(-8f, 0f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: 0.5), $"{arena.Ai.enemyState} {arena.Gap} {arena.Hero.Position}");

        arena.MoveHeroTo(ArenaGame.FarWest);
        // Guards the setup: unless the hero is really beyond the chase limit, the checks below
        // would mean nothing.
        Assert.True(arena.Gap > arena.Ai.stopChasingDistance);
        arena.Stage.RunFor(1);
        // Giving up has two stages. Within a second the raider has stopped and released the hero
        // from combat, yet its state is still ChaseTarget; only later, within GiveUpSeconds, does
        // it turn to GoingBackStart.
        Assert.Equal(0f, arena.Ai.speed);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, arena.Movement.playerState);
        Assert.Equal(EnemyAi.AiState.ChaseTarget, arena.Ai.enemyState);

        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.GoingBackStart, within: EnemyAi.GiveUpSeconds));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState is EnemyAi.AiState.Patrol or EnemyAi.AiState.Idle, within: 20));
        Assert.True(Vector2.Distance(arena.Raider.Position, home) < EnemyAi.HomeArriveDistance);
    }

    [Fact]
    public void StandsOverTheDeadHeroThenLetsGoAndChasesAgainAfterARevive()
    {
        using var arena = new ArenaGame(seed: 3);
        arena.FinishSpawn();
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-5f, 0f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.Combat, within: 1), $"{arena.Ai.enemyState} {arena.Gap} {arena.Hero.Position}");
        // The lock is set by hand so that there is something to clear when the raider leaves.
        arena.Targeting.targetEnemy = arena.Raider;

        arena.KillHero();
        arena.Stage.RunFrame();
        Assert.Equal(EnemyAi.AiState.HeroDeadState, arena.Ai.enemyState);
        // InRange includes both ends while the upper constant is exclusive, so with whole-number
        // draws the largest allowed value is one below it.
        Assert.InRange(arena.Ai.randomTimeGoBack, EnemyAi.HeroDeadWaitMin, EnemyAi.HeroDeadWaitMaxExclusive - 1);
        Assert.Equal(0f, arena.Ai.speed);

        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.GoingBackStart, within: arena.Ai.randomTimeGoBack + 0.1));
        Assert.Null(arena.Targeting.targetEnemy);
        // The raider leaves at a share of its top speed; the 3 compares the two values to three
        // decimal places.
        Assert.Equal(arena.Ai.maxSpeed * EnemyAi.HeroDeadSpeedShare, arena.Ai.speed, 3);

        // Back within sight of a living hero (the revive keeps it untouchable a while), it hunts again.
        arena.Combat.PlayerRespawn();
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-5f, 0f));
        // The limit adds a second to the grace, because the hero is not hunted until the grace has
        // run out. Combat is accepted as well, since the raider may already have closed the gap.
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState is EnemyAi.AiState.ChaseTarget or EnemyAi.AiState.Combat, within: PlayerCombat.ReviveGrace + 1));
        Assert.False(arena.Ai.heroDeadTrigger);
    }

    [Fact]
    public void AHeroWhoRevivesBeforeTheWaitEndsIsChasedAtOnce()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        // At eight units the raider is still chasing when the hero dies, so this enters the wait
        // from a chase and not from combat.
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-8f, 0f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: 0.5));
        arena.KillHero();
        arena.Stage.RunFor(0.2);
        Assert.Equal(EnemyAi.AiState.HeroDeadState, arena.Ai.enemyState);

        // The shortest drawn wait is longer than the revive's grace, after which the hero counts as alive.
        arena.Combat.PlayerRespawn();
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: PlayerCombat.ReviveGrace + 0.2), $"{arena.Ai.enemyState} {arena.Combat.HeroDead} {arena.Ai.randomTimeGoBack} {arena.Ai.timer}");
    }

    [Fact]
    public void AFallLeavesTheListsMovesTheLockAndEndsTheEnemy()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        // The second raider stands 3 units west and the hero goes 7 units west, so at placement
        // the hero is 4 units from it and 7 from the first. It is the one that must become the
        // closest enemy after the fall.
        EnemyAi other = arena.PlaceRaider(arena.Raider.Position + new Vector2(-3f, 0f));
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-7f, 0f));
        arena.Stage.RunFor(1);
        arena.Targeting.SetTargetOn();
        arena.Targeting.targetEnemy = arena.Raider;
        int falls = 0;
        arena.Ai.OnFalling += (_, _) => falls++;

        // The fall is triggered directly, so the test does not depend on steering the raider over
        // a pit.
        arena.Raider.FindChild("FallCheck")!.Get<Mossgate.Gameplay.Enemies.Shared.EnemyFalling>()!.EnemFalling();
        arena.Stage.RunFrame();
        Assert.DoesNotContain(arena.Raider, arena.Targeting.enemiesScene);
        Assert.DoesNotContain(arena.Raider, arena.Targeting.enemiesView);
        Assert.NotEqual(arena.Raider, arena.Targeting.targetEnemy);
        Assert.Equal(other.Object, arena.Targeting.closestEnemy);
        Assert.False(arena.Ai.movementEnabled);
        // The event may be raised more than once during a fall, so the check sets only a lower
        // bound.
        Assert.True(falls >= 1);

        // The raider stays active for a while after the fall begins and is switched off only when
        // its death follows.
        Assert.True(arena.Game.RunUntil(() => !arena.Raider.ActiveSelf, within: EnemyAi.FallToDeathSeconds + 0.1));
        Assert.Equal(EnemyAi.AiState.Dead, arena.Ai.enemyState);
    }

    [Fact]
    public void AReusedEnemyStartsAsAFreshOneDoes()
    {
        using var arena = new ArenaGame();
        arena.FinishSpawn();
        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-8f, 0f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState == EnemyAi.AiState.ChaseTarget, within: 0.5));
        // Killing the hero and waiting a second puts the raider through its dead-hero wait before
        // it dies, so Reset has a used heroDeadTrigger and timer to clear.
        arena.KillHero();
        arena.Stage.RunFor(1);
        arena.Ai.DieBehaviour();
        arena.Raider.SetActive(false);
        arena.Combat.PlayerRespawn();

        // Back from the pool, far from the hero: placed, reset, spawned, as an encounter does it.
        arena.Raider.Position = new Vector2(31f, 4f);
        arena.Ai.Reset();
        arena.Raider.SetActive(true);
        arena.Ai.StartRoutine(arena.Ai.Spawn());
        // No frame has run since StartRoutine, so the state must already be right at this point
        // and not one frame later.
        Assert.Equal(EnemyAi.AiState.Spawn, arena.Ai.enemyState);
        Assert.False(arena.Ai.heroDeadTrigger);
        Assert.Equal(0f, arena.Ai.timer);
        arena.FinishSpawn();
        // The collider and the simulated body must both be back after a death, or the reused
        // raider could not take part in collisions.
        Assert.True(arena.Raider.Get<CircleCollider>()!.Enabled);
        Assert.True(arena.Raider.Get<Body>()!.Simulated);

        arena.MoveHeroTo(arena.Raider.Position + new Vector2(-5f, 0f));
        Assert.True(arena.Game.RunUntil(() => arena.Ai.enemyState is EnemyAi.AiState.ChaseTarget or EnemyAi.AiState.Combat, within: 1));
    }

    [Fact]
    public void AShortSightedCopyKeepsItsShortSightThroughEveryReuse()
    {
        // A pool copy is reset by its encounter before its first frame, and again on every later reuse.
        var stage = new Stage(1);
        SceneObject enemy = stage.Create("Enemy");
        EnemyAi ai = enemy.Add(new EnemyAi { smallSightTrigger = true, targetRange = 10f });
        enemy.SetActive(false);
        ai.Reset();
        enemy.SetActive(true);
        stage.RunFrame();
        Assert.True(ai.smallSightTrigger);
        // From 10 the range must drop to 5 and stop there: halving it again, in Reset or on the
        // first frame, would give 2.5.
        Assert.Equal(5f, ai.targetRange);

        ai.WakeFullSight();
        Assert.Equal(10f, ai.targetRange);
        // Waking is not permanent: the next Reset must bring back both the trigger and the short
        // range, so the copy has to remember that it began short-sighted.
        ai.Reset();
        Assert.True(ai.smallSightTrigger);
        Assert.Equal(5f, ai.targetRange);
    }

    /// <summary>
    /// At 30 degrees X is 0.87 and Y is 0.5, so the facing is horizontal; at 60 they swap and it is
    /// vertical. Signs do not count: 150 is horizontal and -100 vertical. Those four rows start
    /// from the opposite reading, to show that it changes, while the diagonal rows must end as they
    /// began.
    /// </summary>
    [Theory]
    [InlineData(30f, false, true)]
    [InlineData(60f, true, false)]
    [InlineData(150f, false, true)]
    [InlineData(-100f, true, false)]
    [InlineData(45f, true, true)]
    [InlineData(45f, false, false)]
    [InlineData(135f, false, false)]
    [InlineData(-45f, true, true)]
    [InlineData(-135f, false, false)]
    public void FacingOnADiagonalKeepsItsLastReading(float degrees, bool before, bool after)
    {
        float r = degrees * MathF.PI / 180f;
        // On a diagonal the float results of Cos and Sin can differ in their last digits, so
        // Direction has to treat a near tie as a tie for the old reading to hold.
        var ai = new EnemyAi { facingHorizontal = before, faceDirection = new Vector2(MathF.Cos(r), MathF.Sin(r)) };
        ai.Direction();
        Assert.Equal(after, ai.facingHorizontal);
    }

    /// <summary>
    /// The comparisons are strict, so a point on the edge counts as outside, and only the raider's
    /// centre is tested, not its radius.
    /// </summary>
    private static bool Within(Vector2 p, (Vector2 Min, Vector2 Max) box) =>
        p.X > box.Min.X && p.X < box.Max.X && p.Y > box.Min.Y && p.Y < box.Max.Y;
}

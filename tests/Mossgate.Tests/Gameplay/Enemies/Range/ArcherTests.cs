/*
 * Plays the range's two archers against a hero that each test places by hand, and checks them by
 * combat state, renderer state and the stage clock. Each test builds its own RangeGame and calls
 * FinishSpawn before it uses an archer, then moves the hero and steps the game with RunUntil,
 * which gives false when its time limit passes first. Times are differences between readings of
 * the stage clock, so they don't depend on how fast the test machine runs. Disposing the range
 * also asserts that the log holds no errors, so a test can still fail after its last assertion.
 */
using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Archer;
using Mossgate.Gameplay.Player.Camera;

namespace Mossgate.Tests.Gameplay.Enemies.Range;

public sealed class ArcherTests
{
    /// <summary>Open ground six units south of the holding archer, in its plain sight.</summary>
    private static readonly Vector2 InSight = new(14f, 22f);

    /// <summary>West of the west cover wall (x 10 to 11, y 25 to 28), which stands between it and the archer.</summary>
    private static readonly Vector2 BehindWall = new(7f, 26.5f);

    [Fact]
    public void ReloadsDrawsAimsThenReleasesOnSightWithTheDelayAlternatingAndTheCameraWidens()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.HoldingArcher;
        Vector2 stand = archer.Root.Position;
        range.MoveHeroTo(InSight);

        var draws = new List<double>();
        var releases = new List<double>();
        // These two hold what the previous check saw, so that a state lasting many frames is
        // recorded once, on the frame it begins.
        bool wasAttacking = false;
        string last = "";
        // Three aims of about 3.8, 0.8 and 2.8 seconds take some 7.4 of the 20 allowed; the rest
        // is room for reloading and releasing.
        bool ok = range.Game.RunUntil(
            () =>
            {
                bool attacking = archer.Attack.combatState == EnemyC_Combat.CombatState.Attacking;
                if (attacking && !wasAttacking)
                {
                    draws.Add(range.Stage.Clock.Time);
                }

                if (archer.State == "Release" && last != "Release")
                {
                    releases.Add(range.Stage.Clock.Time);
                }

                wasAttacking = attacking;
                last = archer.State;
                return releases.Count == 3;
            },
            within: 20);
        Assert.True(ok, $"{draws.Count} draws, {releases.Count} releases, state {archer.State}");

        // The first aim waits the full delay, then the delay runs short and long in turn.
        double[] aims = [.. releases.Select((r, i) => r - draws[i])];
        // Release i is paired with draw i, so a draw broken off without a release would add an
        // extra entry and put each later pair out of step.
        Assert.InRange(aims[0], 3.7, 3.9);
        Assert.InRange(aims[1], 0.7, 0.9);
        Assert.InRange(aims[2], 2.7, 2.9);

        // It shot from where it noticed the hero, and the hero's camera has widened for it.
        Assert.True(Vector2.Distance(stand, archer.Root.Position) < 0.2f, $"moved to {archer.Root.Position}");
        Assert.True(range.Bow.playerOnSight);
        Assert.Equal(2, PlayerCamera.GetInstance(range.Stage)!.zoomLevel);
        Assert.True(RenderSystem.For(range.Stage).Camera.HalfHeight > ViewCamera.DefaultHalfHeight + 1f, $"view {RenderSystem.For(range.Stage).Camera.HalfHeight}");
    }

    [Fact]
    public void ItsArrowFliesAtTheHeroAndHurtsForTheArchersPower()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.HoldingArcher;
        range.MoveHeroTo(InSight);
        // A hit may come out of health or out of defence points, so both are read beforehand and a
        // drop in either one counts.
        int before = range.Combat.healthAmount;
        int guard = range.Combat.defPoints;
        Assert.True(range.Game.RunUntil(() => range.Combat.healthAmount < before || range.Combat.defPoints < guard, within: 8), "no arrow reached the hero");
        // By the time the arrow lands the delay has already moved on to one of its two alternating
        // values. They fit the later aims of the first test: 0 goes with about 0.8 seconds and 2
        // with about 2.8.
        Assert.True(archer.Attack.shootDelay is 0f or 2f, "the arrow left on the release");
    }

    [Fact]
    public void AHeroBehindAWallIsShotAtOnlyWhenTheDrawHasLastedSixSeconds()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.HoldingArcher;
        range.MoveHeroTo(BehindWall);
        Assert.True(range.Game.RunUntil(() => archer.Attack.combatState == EnemyC_Combat.CombatState.Attacking, within: 5));
        double drawn = range.Stage.Clock.Time;
        Assert.True(range.Game.RunUntil(() => archer.State == "Release", within: 8));
        // An open first aim takes at most 3.9 seconds, so the lower bound of 6.0 shows that the
        // wall held the shot back.
        Assert.InRange(range.Stage.Clock.Time - drawn, 6.0, 6.2);
        // The last sight check still ends on the wall, so the time ran out; the archer did not get
        // its view back.
        Assert.True(archer.Attack.hitInfo is { } hit && hit.Collider.Object.Tag == "Wall");
    }

    [Fact]
    public void AHeroTooCloseMakesItRetreatClearOfThePitThenItShootsAgain()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.PitArcher;

        // South-west of the archer, so that straight away from the hero lies the pit.
        range.MoveHeroTo(archer.Root.Position + new Vector2(-1.5f, -1.2f));
        Assert.True(range.Game.RunUntil(() => archer.Attack.choosenCombat == EnemyC_Combat.ChoosenCombat.Retreat, within: 3));
        // Despite its name this is a point in the world: it is tested against the pit's box and
        // its distance to the hero is measured.
        Vector2 point = archer.Attack.retreatDirection;
        Assert.False(Within(point, RangeGame.Pit), $"retreat point {point}");
        Assert.True(Vector2.Distance(point, range.Hero.Position) > Vector2.Distance(archer.Root.Position, range.Hero.Position));
        Assert.Equal(archer.Ai.maxSpeed, archer.Ai.speed);

        // Gathered on each check, so that even a brief crossing of the pit fails the test, not
        // just ending up in it.
        bool inPit = false;
        double started = range.Stage.Clock.Time;
        bool back = range.Game.RunUntil(
            () =>
            {
                inPit |= Within(archer.Root.Position, RangeGame.Pit);
                // Going back to the normal shot marks the end of the retreat. The limit of 7
                // seconds leaves a little over the longest retreat.
                return archer.Attack.choosenCombat == EnemyC_Combat.ChoosenCombat.NormalShoot;
            },
            within: 7);
        Assert.True(back);
        Assert.False(inPit);
        Assert.False(archer.Ai.falling);

        // Ended by distance (more than 8 units off) or by the six seconds, whichever came first.
        float gap = Vector2.Distance(archer.Root.Position, range.Hero.Position);
        // The clock was read only after the retreat had been noticed, so the measured time can
        // fall slightly short of the full length; the 0.1 allows for that.
        Assert.True(gap > EnemyC_Combat.RetreatFarEnough || range.Stage.Clock.Time - started >= EnemyC_Combat.RetreatLongest - 0.1, $"{gap} units off");
    }

    [Fact]
    public void AKnockCutsTheAimAndTheNextDrawGoesOnWithTheOldShotTimer()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.HoldingArcher;
        range.MoveHeroTo(InSight);
        Assert.True(range.Game.RunUntil(() => archer.Attack.combatState == EnemyC_Combat.CombatState.Attacking, within: 5));
        // Lets the shot timer build up first; with a timer near zero, the last check could not
        // tell a kept timer from one that was reset.
        range.Stage.RunFor(1);
        float timer = archer.Attack.shootTimer;

        // A combo blow while it draws is not guarded: it staggers, and the renderer shows the stagger.
        range.Strike(archer.Root, kind: 0);
        // Each wait starts where the one before it ended, so the order is part of the test:
        // knocked, stagger shown, knock code back to 0, then drawing again.
        Assert.True(range.Game.RunUntil(() => archer.Attack.combatState == EnemyC_Combat.CombatState.Knocked, within: 0.1));
        Assert.True(range.Game.RunUntil(() => archer.State is "Damage2" or "Damage3", within: 0.2));
        Assert.True(range.Game.RunUntil(() => archer.Side.knocks == 0, within: 2), "the stagger clip ends the knock");
        Assert.True(range.Game.RunUntil(() => archer.Attack.combatState == EnemyC_Combat.CombatState.Attacking, within: 3));
        Assert.True(archer.Attack.shootTimer >= timer, $"shot timer {archer.Attack.shootTimer} after {timer}");
    }

    [Fact]
    public void AHeroBeyondSightLeavesCombatAndTheArcherIdles()
    {
        using var range = new RangeGame();
        range.FinishSpawn();
        RangeGame.Fighter archer = range.HoldingArcher;
        range.MoveHeroTo(InSight);
        // The hero leaves only once a reload is under way; otherwise the last assertion would hold
        // without anything having been cancelled.
        Assert.True(range.Game.RunUntil(() => archer.Attack.reloading, within: 2));
        // Set directly and not through MoveHeroTo, which would run another 0.1 seconds. The spot
        // is half a unit past the target range, straight south.
        range.Hero.Position = archer.Root.Position + new Vector2(0f, -(archer.Ai.targetRange + 0.5f));
        Assert.True(range.Game.RunUntil(() => archer.Ai.enemyState == EnemyAi.AiState.Idle, within: 1));
        Assert.False(archer.Attack.reloading);
    }

    /// <summary>
    /// The edges count as inside, so (28, 23) is in the pit. It tests a single point and takes no
    /// account of the body's width.
    /// </summary>
    private static bool Within(Vector2 p, (Vector2 Min, Vector2 Max) box) =>
        p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= box.Max.Y;
}

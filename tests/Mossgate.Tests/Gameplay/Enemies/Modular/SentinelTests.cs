/*
 * Plays sentinels against the hero and checks their sleep, chase, attack roles, knocks and way
 * home. Each test builds a SentinelsGame and calls Arrange before any time runs, because sentinels
 * take their home at the first frame. Their layers are then read separately: Ai for movement
 * states, Combat for fighting and Hits for knocks. Since these states change on timed ticks,
 * checks either run just past a tick or poll with RunUntil. Disposing the court also asserts that
 * nothing logged an error, so that is part of every test.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Input;
using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Enemies.Modular;
using Mossgate.Gameplay.Player.Movement;

namespace Mossgate.Tests.Gameplay.Enemies.Modular;

public sealed class SentinelTests
{
    [Fact]
    public void OffScreenSentinelsSleepAtTheirFirstTickAndWakeChasingWhenSeen()
    {
        using var court = new SentinelsGame();
        SentinelsGame.Sentinel far = court.Sentinels[0];
        // The hero stands at (20, 2) and the sentinel 12 units north at (20, 14), out of view
        // until the hero walks up.
        court.Arrange(new Vector2(20f, 2f), new Vector2(0f, 12f));
        court.RunFor(AIStateController.DefaultRunTime + 0.1);
        Assert.False(far.AiBase.ActiveSelf);
        Assert.Equal(AIStateController.SleepName, far.Ai.currentStateName);
        Assert.Equal(BodyType.Static, far.Body.Type);

        // The hero walks north until it comes into view: it senses the hero at once and chases from its first tick.
        court.Game.Press(Key.W);
        Assert.True(court.RunUntil(() => far.AiBase.ActiveSelf, within: 2));
        court.Game.Release(Key.W);
        // The target is already set on waking while the state is still Idle; Chase follows at the
        // first tick, within one DefaultRunTime.
        Assert.NotNull(far.Threat.CurrentTarget);
        Assert.Equal(BodyType.Dynamic, far.Body.Type);
        Assert.Equal(AIStateController.IdleName, far.Ai.currentStateName);
        Assert.True(court.RunUntil(() => far.Ai.currentStateName == AIStateController.ChaseName, within: AIStateController.DefaultRunTime + 0.1));
        Vector2 woke = far.Position;
        // The hero is to the south, so a falling Y shows real movement towards it and not just a
        // change of state.
        Assert.True(court.RunUntil(() => far.Position.Y < woke.Y - 1f, within: 3));
    }

    [Fact]
    public void SixChasersGetOneAttackerFourPostsAndOneWaitingAndNeverHurtTheHero()
    {
        using var court = new SentinelsGame();
        var hero = new Vector2(15f, 10f);
        // Six sentinels, three on each side of the hero, all close enough to join the aggression
        // list.
        court.Arrange(hero, new(-9f, 1f), new(9f, 1f), new(-9f, -1.5f), new(9f, -1.5f), new(-8.5f, 4f), new(8.5f, -4f));
        Assert.True(court.RunUntil(() => court.Manager.agressionList.Count == 6, within: EnemiesAgressionManager.FirstCheckSeconds + 0.1));
        court.Stage.RunFrame();
        int health = court.Combat.healthAmount;
        // A sentinel's role follows its place in the manager's list, which need not match the
        // order of court.Sentinels, so it is looked up by its root. Place 0 is the free attacker,
        // 1 to 4 hold the posts and 5 waits.
        SentinelsGame.Sentinel Of(int listed) => court.Sentinels.Single(s => s.Root == court.Manager.agressionList[listed]);
        SentinelsGame.Sentinel attacker = Of(0);
        SentinelsGame.Sentinel north = Of(1);
        SentinelsGame.Sentinel waiting = Of(5);
        Assert.Same(court.Manager.agressionList[0], court.Manager.freeEnemy);
        Assert.Same(court.Manager.agressionList[4], court.Manager.oesteEnemy);
        // Post holders are under control but not cleared to act; the waiting one has not even the
        // control flag.
        Assert.All(Enumerable.Range(1, 4), i => Assert.True(Of(i).Combat._onAgressionControl && !Of(i).Combat._onAgressionAction));
        Assert.False(waiting.Combat._onAgressionControl);

        // Tints, run times and destinations are read only once every combat layer has left Sleep,
        // plus a short moment to settle.
        Assert.True(court.RunUntil(() => court.Sentinels.All(s => s.Combat.currentStateName != CombatStateController.SleepName), within: 6));
        court.RunFor(0.1);
        Assert.Equal((SentinelTemplate.MidTint, AIStateController.MidAgressionRunTime), (north.Picture.Color, north.Ai._updateRunTime));
        Assert.Equal(court.Hero.Position + EnemiesAgressionManager.NorthPost, north.Destination.CurrentDestination);
        Assert.Equal((SentinelTemplate.NeutralTint, AIStateController.LowAgressionRunTime, 0f), (waiting.Picture.Color, waiting.Ai._updateRunTime, waiting.Movement.GetSpeed()));
        Assert.Equal(CombatStateController.DefensiveName, waiting.Combat.currentStateName);

        // The attacker closes in and acts whenever the hero is within reach; it only ever plays its slam.
        Assert.Equal((SentinelTemplate.AgressiveTint, AIStateController.HighAgressionRunTime), (attacker.Picture.Color, attacker.Ai._updateRunTime));
        Assert.True(court.RunUntil(() => attacker.Combat.currentStateName == CombatStateController.ChoosenName, within: 20));
        Assert.True(court.RunUntil(() => attacker.Animator.IsInState(SentinelTemplate.Slam.animationName), within: 0.1));
        court.RunFor(ChoosenCombat.ActionSeconds);
        // Health was read before the attack, so equality after the full action time shows that the
        // slam took nothing from the hero.
        Assert.Equal(health, court.Combat.healthAmount);
        Assert.Equal(PlayerMovementTopDown2D.State.Normal, court.Movement.playerState);
    }

    [Fact]
    public void TheSwordKnocksASentinelUntilFourSecondsAfterTheLastHit()
    {
        using var court = new SentinelsGame();
        SentinelsGame.Sentinel stone = court.Sentinels[0];
        court.Arrange(new Vector2(8f, 10f), new Vector2(1.1f, -0.5f));
        // The sentinel stands to the hero's right, at (9.1, 9.5), so the hero is turned that way
        // before it swings.
        court.Movement.lastFaceDir = Vector2.UnitX;
        court.RunFor(1.5);
        Assert.Equal(PassiveCombatController.GroundedName, stone.Hits.currentStateName);

        court.Game.Tap(Key.Space);
        Assert.True(court.RunUntil(() => stone.Hits.currentStateName == PassiveCombatController.BasicKnockName, within: 1));
        Assert.Equal(CombatStateController.SleepName, stone.Combat.currentStateName);
        Assert.True(stone.Animator.IsInState(BasicKnockState.KnockAnimation));

        court.RunFor(3);
        // The second hit comes three seconds into a knock of about four. If it did not restart the
        // time, the sentinel would recover about one second later; instead a full KnockSeconds
        // must pass from here, within 0.05.
        stone.Hits.SwordHit();
        double second = court.Stage.Clock.Time;
        Assert.True(court.RunUntil(() => stone.Hits.currentStateName == PassiveCombatController.GroundedName, within: 5));
        Assert.InRange(court.Stage.Clock.Time - second, BasicKnockState.KnockSeconds - 0.05, BasicKnockState.KnockSeconds + 0.05);
        Assert.Equal(CombatStateController.DefensiveName, stone.Combat.currentStateName);
    }

    [Fact]
    public void AnUnalertedSentinelStaysIdleThroughAKnockAndChasesWhenItEnds()
    {
        using var court = new SentinelsGame();
        SentinelsGame.Sentinel stone = court.Sentinels[0];
        // At 9.9 units the sentinel is awake but has no target, as the checks below confirm, so a
        // later chase can only follow from the hit.
        court.Arrange(new Vector2(10f, 10f), new Vector2(9.9f, 0f));
        court.RunFor(1.5);
        Assert.Null(stone.Threat.CurrentTarget);
        Assert.True(stone.AiBase.ActiveSelf);

        stone.Hits.SwordHit();
        // Stops 0.1 seconds before the knock ends; the 0.3 second window after it then covers the
        // end and the change to Chase.
        court.RunFor(BasicKnockState.KnockSeconds - 0.1);
        Assert.Equal(AIStateController.IdleName, stone.Ai.currentStateName);
        Assert.True(court.RunUntil(() => stone.Ai.currentStateName == AIStateController.ChaseName, within: 0.3));
        // Starting to chase does not by itself wake the combat layer.
        Assert.Equal(CombatStateController.SleepName, stone.Combat.currentStateName);
    }

    [Fact]
    public void AGivenUpChaseStandsTenSecondsThenWalksHomeAndIdles()
    {
        using var court = new SentinelsGame();
        SentinelsGame.Sentinel stone = court.Sentinels[0];
        court.Arrange(new Vector2(20f, 10f), new Vector2(8f, 0f));
        Assert.True(court.RunUntil(() => stone.Ai.currentStateName == AIStateController.ChaseName, within: 2));
        court.RunFor(1);

        // Home is far from where it gave up, and the hero is beyond the chase's end.
        stone.Destination._startPosition = new Vector2(22f, 16f);
        court.Hero.Position = new Vector2(3f, 10f);
        Assert.True(court.RunUntil(() => stone.Ai.currentStateName == AIStateController.GoingBackName, within: 3));
        court.RunFor(0.5);
        Vector2 stood = stone.Position;
        // The expected answer is False: the sentinel must not stray more than 0.2 units. With the
        // 0.5 seconds already run, the watch ends 0.1 seconds short of twice WaitSeconds, just
        // before it may set off.
        Assert.False(court.RunUntil(() => Vector2.Distance(stone.Position, stood) > 0.2f, within: (2 * GoingBackState.WaitSeconds) - 0.6));
        Assert.False(stone.Combat.inCombat);
        Assert.True(court.RunUntil(() => stone.Ai.currentStateName == AIStateController.IdleName, within: 15));
        // Arriving means coming within HomeDistance of the start position, not reaching it
        // exactly.
        Assert.True(Vector2.Distance(stone.Position, stone.Destination._startPosition) < SetDestination.HomeDistance);
    }
}

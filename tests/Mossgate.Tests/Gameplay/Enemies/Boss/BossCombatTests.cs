/*
 * Tests how the boss picks its actions and what its health loses to swings, spins, blows and
 * arrows. Most cases call QGCombat directly on a fresh BossHall, which isolates one rule without
 * waiting for the fight. The swing and the loosed arrow go through input and collision instead,
 * and need IntroToBattle first for the hit to count. Damage is measured as the difference in
 * enemyHp, so the tests hold whatever the attack powers are set to.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Platform;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Encounters;
using Mossgate.Gameplay.Player.Bow;
using Mossgate.Gameplay.Player.Targeting;
using Choice = Mossgate.Gameplay.Enemies.Boss.QGCombat.ChoosenCombat;

namespace Mossgate.Tests.Gameplay.Enemies.Boss;

public sealed class BossCombatTests
{
    [Fact]
    public void EachRoundRunsItsCycleAndTheStepCountRunsOnIntoTheSecondRound()
    {
        using var hall = new BossHall();
        QGCombat fight = hall.Fight;
        var seen = new List<Choice>();
        for (int i = 0; i < 5; i++)
        {
            fight.ChooseAction();
            seen.Add(fight.choosenCombat);
        }

        // Round one has four steps, so the fifth choice is the first one again.
        Assert.Equal([Choice.Attack, Choice.Attack, Choice.SpecialAttack1, Choice.DefensiveCombat, Choice.Attack], seen);

        // Round one's fourth step is followed by round two's fifth, its defensive pause.
        fight.combatAction = 4;
        // The count is kept when the round changes. Round two has five steps, so from 4 the next
        // choice is its fifth, and the sixth choice here comes back to that same step.
        fight.battleRound = 2;
        seen.Clear();
        for (int i = 0; i < 6; i++)
        {
            fight.ChooseAction();
            seen.Add(fight.choosenCombat);
        }

        Assert.Equal([Choice.DefensiveCombat, Choice.Attack, Choice.SpecialAttack1, Choice.Attack, Choice.SpecialAttack2, Choice.DefensiveCombat], seen);
    }

    /// <summary>
    /// Kinds 0 and 2 take the full attack power and kind 1 half as much again: a power of 10 would
    /// cost 15. The other kinds listed cost nothing and leave gotHit set.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, true)]
    [InlineData(1, 1.5f, true)]
    [InlineData(2, 1f, true)]
    [InlineData(3, 0f, false)]
    [InlineData(4, 0f, false)]
    [InlineData(5, 0f, false)]
    [InlineData(7, 0f, false)]
    public void OnlyThePlainSwingTheHeavyBlowAndTheSpinHurtTheBoss(int kind, float share, bool consumed)
    {
        using var hall = new BossHall();
        int fullKnocks = 0;
        hall.Fight.OnFullKnock += (_, _) => fullKnocks++;
        hall.Combat.specialAttack = kind;
        float before = hall.Fight.enemyHp;

        // The flag is raised by hand and handled in the same call, so no swing, collision or frame
        // can add damage of its own.
        hall.Fight.gotHit = true;
        hall.Fight.PassiveCombat();

        Assert.Equal(hall.Combat._attackPower * share, before - hall.Fight.enemyHp, 3);
        Assert.Equal(!consumed, hall.Fight.gotHit);
        Assert.Equal(kind == 2 ? 1 : 0, fullKnocks);
    }

    [Fact]
    public void AHeroSwingReachesTheBossAndALockOnAtAnotherEnemyHalvesTheDamage()
    {
        using var hall = new BossHall();
        hall.IntroToBattle();
        hall.Movement.lastFaceDir = Vector2.UnitX;
        hall.Stage.RunFor(0.05);
        // Brings the boss to the swing's collider instead of walking the hero up, so the hit does
        // not depend on the boss's movement after the intro.
        hall.BossObject.Position = hall.Combat.targetingSystemScript!.attackCollider!.Position + new Vector2(0.3f, -1f);
        float before = hall.Fight.enemyHp;
        hall.Combat.AttackButtonTriggered = true;
        Assert.True(hall.Game.RunUntil(() => hall.Fight.enemyHp < before, within: 1));
        Assert.Equal(before - hall.Combat._attackPower, hall.Fight.enemyHp, 3);

        TargetingSystem targeting = hall.Combat.targetingSystemScript;
        targeting.targetingOn = true;
        // The lock is on the raider, not the boss, so a blow of 100 costs only 50.
        targeting.targetEnemy = hall.Stage.Find(RaiderTemplate.ObjectName);
        before = hall.Fight.enemyHp;
        hall.Fight.TakeDamage(100f);
        Assert.Equal(before - 50f, hall.Fight.enemyHp, 3);
    }

    [Fact]
    public void OneBlowFromAboveThreeQuartersToHalfStartsRoundTwoCallsTheAmbushAndEndsTheBattle()
    {
        using var hall = new BossHall();
        HiddenEnemyTrigger ambush = hall.Fight.hiddenEnemyScript!;
        // Counts by tag and by name, because other enemies can carry the same tag.
        int Raiders()
        {
            var enemies = new List<Mossgate.Engine.Scenes.SceneObject>();
            hall.Stage.FindAllWithTag(Mossgate.Gameplay.Core.Layers.EnemyTag, enemies);
            return enemies.Count(e => e.Name == RaiderTemplate.ObjectName);
        }

        int before = Raiders();
        // Leaves 0.4 of full health, so a single blow crosses both three quarters and half. Both
        // thresholds have to act in the same call.
        hall.Fight.TakeDamage(hall.Fight.enemyHpMax * 0.6f);
        Assert.Equal((2, true), (hall.Fight.battleRound, hall.Fight.EndingStarted));
        Assert.Equal(before + ambush.EnemyA1, Raiders());

        // Health stops at nothing, and the boss never dies.
        hall.Fight.TakeDamage(hall.Fight.enemyHpMax * 2f);
        hall.Fight.TakeDamage(10f);
        Assert.True(hall.Fight.enemyHp <= 0f);
        Assert.Equal(before + ambush.EnemyA1, Raiders());
        Assert.NotEqual(EnemyAi.AiState.Dead, hall.Ai.enemyState);
    }

    /// <summary>
    /// Facing up or down, the part makes no difference. Sideways, a head hit costs 1.5 times the
    /// bow's power, the torso 1 and the legs 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, QGCombat.HeadPart, 1f)]
    [InlineData(false, QGCombat.LegsPart, 1f)]
    [InlineData(true, QGCombat.HeadPart, 1.5f)]
    [InlineData(true, QGCombat.TorsoPart, 1f)]
    [InlineData(true, QGCombat.LegsPart, 0.5f)]
    public void ArrowsHurtByTheBodyPartOnlyWhenTheBossFacesSideways(bool sideways, int part, float share)
    {
        using var hall = new BossHall();
        float before = hall.Fight.enemyHp;
        hall.Ai.facingHorizontal = sideways;
        hall.Fight.ArrowHit(part);
        Assert.Equal(hall.Fight.playerBowScript!._bowAttackPower * share, before - hall.Fight.enemyHp, 3);
        Assert.True(hall.Fight.shaking);
    }

    [Fact]
    public void AnArrowLoosedAtTheBossFliesThroughItBeforeTheBattleAndCountsOnceTheBattleHasStarted()
    {
        using var hall = new BossHall();
        PlayerManager.GetInstance(hall.Stage)!.hasBow = true;
        PlayerBowCombat bow = hall.Combat.playerBowScript!;
        // Sets up the same shot each time: the boss paused on open floor, the hero five units west
        // and aiming east. The button is held for 0.6 seconds to draw, and a second is left for
        // the flight before the loss is read.
        float LooseAtTheBoss()
        {
            hall.BossObject.Position = BossHall.WestFloor;
            hall.Ai.enemyState = EnemyAi.AiState.Pause;
            hall.MoveHeroTo(BossHall.WestFloor - new Vector2(5f, 0f));
            bow.lastDirection = Vector2.UnitX;
            float before = hall.Fight.enemyHp;
            hall.Game.PressMouse(PointerButton.Right);
            hall.Stage.RunFor(0.6);
            hall.Game.ReleaseMouse(PointerButton.Right);
            hall.Stage.RunFor(1);
            return before - hall.Fight.enemyHp;
        }

        Assert.Equal(0f, LooseAtTheBoss());
        hall.IntroToBattle();
        float taken = LooseAtTheBoss();
        // Which part the arrow strikes is not fixed here, so the smallest share serves as the
        // lower limit.
        Assert.True(taken >= bow._bowAttackPower * QGCombat.LegsShare, $"the arrow took {taken}");
        // Two arrows were loosed, but the one from before the battle must not have stuck.
        Assert.Single(hall.Look.stuckArrowContainer!.Children);
    }
}

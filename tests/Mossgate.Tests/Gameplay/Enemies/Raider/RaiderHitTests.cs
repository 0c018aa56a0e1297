/*
 * Checks how blows turn into knock codes, lost health and guard, and how each knock then runs its
 * course. Most tests set the raider's guard, health or current code by hand, deliver a blow
 * through RaiderFight.Blow, and follow `knocks` from one code to the next with RunUntil. Blow
 * returns only once the raider has read the hit, so its results can be asserted on the next line.
 * The theory calls the knock methods directly instead, to test the choice of code without running
 * frames.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Targeting;
using K = Mossgate.Gameplay.Enemies.Raider.EnemyACombat;

namespace Mossgate.Tests.Gameplay.Enemies.Raider;

public sealed class RaiderHitTests
{
    [Fact]
    public void TheHerosSwingMeetsTheGuardThenAnOpenRaiderIsKnockedForFullPower()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.canFight = false;
        fight.HeroAlongside();
        int guard = raider.defense;
        fight.Arena.Game.Tap(Key.Space);
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks != 0, within: 1), $"{raider.knocks} {fight.Arena.Gap}");
        Assert.Equal((K.KnockGuard, true, guard - 1), (raider.knocks, raider.blocking, raider.defense));
        // A guarded swing costs one guard point and a quarter of the hero's power: with a power of
        // 20, the raider would lose 5 health here and the full 20 in the unguarded blow below.
        Assert.Equal(raider.enemyHpMax - (0.25f * fight.Power), raider.enemyHp, 3);
        Assert.Equal(K.CombatState.Block, raider.combatState);

        // The guard clip's end lets it go; with no guard left the same swing knocks it, and the light knock varies at once.
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == 0, within: 2));
        raider.defense = 0;
        // Read after the guarded swing has already taken its share, so the check below measures
        // the second blow alone.
        float before = raider.enemyHp;
        fight.Blow(K.PlainBlow);
        Assert.Contains(raider.knocks, new[] { K.KnockLightA, K.KnockLightB });
        Assert.Equal(before - fight.Power, raider.enemyHp, 3);
        Assert.Equal(K.CombatState.Knocked, raider.combatState);
    }

    [Fact]
    public void QuickPlainBlowsWalkTheLightKnocksAndAnUncancellableAttackWaitsForItsWindow()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.defense = 0;
        // Guard recovery is pushed far past the length of the test, and the large health keeps
        // four full blows from bringing the low-health reactions into play.
        raider.defenseRecTime = 100f;
        raider.enemyHp = 1000f;
        var codes = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            fight.Blow(K.PlainBlow);
            // Both light variants are recorded as KnockLightA, because either may come up; the
            // sequence below then depends only on the step of the chain. The fourth blow must wrap
            // round to the light knock.
            codes.Add(raider.knocks is K.KnockLightA or K.KnockLightB ? K.KnockLightA : raider.knocks);
        }

        Assert.Equal([K.KnockLightA, K.KnockSecond, K.KnockThird, K.KnockLightA], codes);

        // Mid-swing, before the clip lets the attack be cancelled, the knock waits.
        raider.KnockReset();
        // The combo system and the raider each hold a flag for this, and both are cleared so that
        // the blow finds the window closed on either side.
        fight.Combo.cancelAttackPossible = false;
        raider._cancelAttackPossible = false;
        fight.Blow(K.PlainBlow);
        Assert.Equal(K.KnockWaitCancel, raider.knocks);
        // The test never sets the flags back; the game's own steps must turn the waiting code into
        // a light knock.
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks is K.KnockLightA or K.KnockLightB, within: 0.2));
    }

    /// <summary>
    /// Each row gives the code the raider is in, the kind of blow, its health as a share of the
    /// maximum, its guard points and the code that must result. A heavy blow on a spinning raider,
    /// for instance, gives KnockBackCode at full health but KnockOutCode at 0.4, and a throw at
    /// full health gives KnockGuardThrow with 2 guard points but KnockThrown with none.
    /// </summary>
    [Theory]
    [InlineData(0, K.HeavyBlow, 1f, 0, K.KnockHeavyCode)]
    [InlineData(K.KnockSpinCode, K.HeavyBlow, 1f, 0, K.KnockBackCode)]
    [InlineData(K.KnockSpinCode, K.HeavyBlow, 0.4f, 0, K.KnockOutCode)]
    [InlineData(K.KnockBackCode, K.HeavyBlow, 0.4f, 0, K.KnockLaunched)]
    [InlineData(K.KnockGuard, K.HeavyBlow, 1f, 0, K.KnockHeavyCode)]
    [InlineData(0, K.SpinBlow, 1f, 0, K.KnockSpinCode)]
    [InlineData(K.KnockLyingStill, K.SpinBlow, 1f, 0, K.KnockLaunched)]
    [InlineData(0, K.BackBlow, 1f, 0, K.KnockBackCode)]
    [InlineData(0, K.BackBlow, 0.3f, 0, K.KnockOutCode)]
    [InlineData(0, K.ThrowBlow, 1f, 2, K.KnockGuardThrow)]
    [InlineData(0, K.ThrowBlow, 0.3f, 2, K.KnockOutCode)]
    [InlineData(0, K.ThrowBlow, 1f, 0, K.KnockThrown)]
    [InlineData(0, K.FarThrowBlow, 1f, 0, K.KnockLaunched)]
    [InlineData(K.KnockLying, K.FarThrowBlow, 1f, 0, K.KnockLying)]
    public void SpecialBlowsPickTheirKnockFromTheCodeHealthAndGuard(int from, int kind, float health, int guard, int expected)
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.knocks = from;
        // The flag has to agree with the starting code, or the KnockGuard row would describe a
        // raider that guards by its code but not by its state.
        raider.blocking = from == K.KnockGuard;
        raider.enemyHp = health * raider.enemyHpMax;
        raider.defense = guard;
        raider.defenseRecTime = 100f;

        // Blows read on a down or guarding raider go through the guard's table; on these codes both agree.
        raider.arrowDmg = from == 0 ? 0 : 1;
        // Heavy, spin and back blows have a method each. The two throw kinds share KnockThrow,
        // which takes no argument, so the kind is passed through the hero's specialAttack and
        // cleared afterwards, as Blow does.
        switch (kind)
        {
            case K.HeavyBlow: raider.KnockHeavy(); break;
            case K.SpinBlow: raider.KnockSpin(); break;
            case K.BackBlow: raider.KnockBack(); break;
            default:
                fight.Arena.Combat.specialAttack = kind;
                raider.KnockThrow();
                fight.Arena.Combat.specialAttack = 0;
                break;
        }

        Assert.Equal(expected, raider.knocks);
    }

    [Fact]
    public void ALaunchedRaiderLiesDownThenLiesStillAndAWeakOneLiesStillAtOnce()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.defense = 0;
        raider.knocks = K.KnockBackCode;
        raider.enemyHp = 0.45f * raider.enemyHpMax;
        fight.Blow(K.HeavyBlow);
        Assert.Equal(K.KnockLaunched, raider.knocks);
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockLying, within: 1.2));
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockLyingStill, within: 1.2));
        // A few frames pass before the check, so that the raider has had steps in its new code in
        // which to close its fall window.
        fight.Arena.Stage.RunFor(0.05);
        Assert.False(raider._canFall);

        // Getting up ends the knock and sends it chasing.
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == 0, within: 3), $"{raider.knocks} {fight.Animator.CurrentStateName}");
        Assert.Equal((K.ChoosenCombat.ChaseCombat, EnemyAi.AiState.ChaseTarget), (raider.choosenCombat, fight.Ai.enemyState));

        // This launch is set by hand with health at a fifth. It must reach KnockLyingStill within
        // the 1.2 seconds that the first launch was given just to reach KnockLying.
        raider.knocks = K.KnockLaunched;
        raider.enemyHp = 0.2f * raider.enemyHpMax;
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockLyingStill, within: 1.2));
    }

    [Fact]
    public void LeftAloneAKnockedOutRaiderGoesDownGetsUpAndFightsOn()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.defense = 0;
        // At 0.3 of its health a back blow knocks the raider out instead of back, the same choice
        // as in the theory's BackBlow row.
        raider.enemyHp = 0.3f * raider.enemyHpMax;
        fight.Blow(K.BackBlow);
        // The limits come from the raider's own durations plus 0.2 seconds of slack, so retuning
        // those durations does not break the test.
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockDown, within: K.KnockOutSeconds + 0.2));
        Assert.True(fight.Ai.onKnockOut);
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockGettingUp, within: K.DownSeconds + 0.2));
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == 0, within: 2), fight.Animator.CurrentStateName);
        Assert.Equal((false, K.CombatState.NormalCombat), (fight.Ai.onKnockOut, raider.combatState));
    }

    [Fact]
    public void AKnockedOutRaiderIsGrabbedByTheHeroAndThrown()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.defense = 0;
        raider.enemyHp = 0.3f * raider.enemyHpMax;
        fight.HeroAlongside(1.5f);
        fight.Blow(K.BackBlow);
        Assert.Equal(K.KnockOutCode, raider.knocks);
        // The knock code is set by the blow itself, while the AI's flag is given up to 0.1 seconds
        // to follow.
        Assert.True(fight.Arena.Game.RunUntil(() => fight.Ai.onKnockOut, within: 0.1));

        // The hero has the grab, has the raider locked and holds the attack.
        fight.Arena.Combat._GrabSkillLV = 1;
        // Waits slightly longer than one targeting scan, so the raider can be picked up before Q
        // asks for a lock; the assertion after it confirms the lock, without which a failed grab
        // would be hard to explain.
        fight.Arena.Stage.RunFor(TargetingSystem.ScanSeconds + 0.05);
        fight.Arena.Game.Tap(Key.Q);
        Assert.Equal(fight.Arena.Raider, fight.Arena.Targeting.targetEnemy);
        // Pressed rather than tapped: the button stays down until the raider is in KnockGrabbed
        // and is released only then.
        fight.Arena.Game.Press(Key.Space);
        Assert.True(
            fight.Arena.Game.RunUntil(() => fight.Arena.Combat.grabAttacking, within: 1),
            $"{fight.Arena.Combat.canGrabAttack} {fight.Arena.Combat.attackButtonHold} {fight.Arena.Combat._targetEnemy?.Name} {fight.Arena.Gap} {fight.Ai.onKnockOut} {raider.knocks}");
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockGrabbed, within: 0.2));
        fight.Arena.Game.Release(Key.Space);
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockThrown, within: 1.2));
        // Taken at the moment the code turns to KnockThrown, so the distance checked below is that
        // of the throw and leaves out any movement during the grab.
        Vector2 thrownFrom = fight.Arena.Raider.Position;
        Assert.True(fight.Arena.Game.RunUntil(() => raider.knocks == K.KnockLying, within: 0.4));
        Assert.True(fight.Ai.movementEnabled);
        Assert.True(Vector2.Distance(thrownFrom, fight.Arena.Raider.Position) > 0.3f, $"{thrownFrom} {fight.Arena.Raider.Position}");
    }

    [Fact]
    public void DuringItsLeapEveryBlowIsFullButAPlainOneOnlyShakesIt()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        // The leap is started directly through the combo system, and the frame after it lets the
        // leap take hold before the blow arrives.
        fight.Combo.SpecialAttackBehaviour(K.JumpSpecial);
        fight.Arena.Stage.RunFrame();
        float before = raider.enemyHp;
        fight.Blow(K.PlainBlow);
        Assert.Equal((0, true), (raider.knocks, raider.shaking));
        Assert.Equal(before - fight.Power, raider.enemyHp, 3);
        // The guard starts full and must still be full. Together with the full loss of health this
        // shows that the blow bypassed the guard, which would have cost a point and let only a
        // quarter through.
        Assert.Equal(raider.defenseMax, raider.defense);
    }
}

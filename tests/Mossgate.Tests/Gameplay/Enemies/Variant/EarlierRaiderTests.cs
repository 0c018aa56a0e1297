/*
 * Checks the earlier raider, whose brain, combat and renderer are types of their own beside the
 * common raider's. EarlierRaiderGame supplies the scene and its parts; each test brings the raider
 * to a state, partly by writing its public fields, and then lets game time run. Since the hero's
 * sword does not reach this enemy, blows are handed to its hit side through CalledBlow. The tests
 * follow it from rising and attacking through hits, the hero's death and its own death or fall to
 * its return to the pool.
 */
using System.Numerics;
using Mossgate.Engine.Input;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Raider;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Enemies.Shared.Rendering;
using Mossgate.Gameplay.Enemies.Variant;
using Mossgate.Gameplay.Player.Combat;
using K = Mossgate.Gameplay.Enemies.Variant.EnemyACombat2;

namespace Mossgate.Tests.Gameplay.Enemies.Variant;

public sealed class EarlierRaiderTests
{
    [Fact]
    public void ItRisesClosesInAndStrikesWithTheRaidersPowerWhileTheSwordPassesThroughIt()
    {
        using var g = new EarlierRaiderGame();

        // Its parts are its own: what looks for the raider's brain or combat finds nothing here.
        Assert.Null(g.Raider.Get<EnemyAi>());
        // Code that looks up EnemyAi or EnemyACombat therefore passes this enemy by, although it
        // stands in the scene like the others.
        Assert.Null(g.Raider.Get<EnemyACombat>());
        g.UntilCombat();
        int health = g.HeroCombat.healthAmount;
        Assert.True(g.Game.RunUntil(() => g.HeroCombat.healthAmount < health, within: 12), $"{g.Combat.choosenCombat} {g.Combo.comboStep}");
        // The hero must have been told the power and type of this very attack, which shows that
        // the lost health came from the raider's normal strike.
        Assert.Equal((g.Combat.attackPower, K.NormalAttackType), (g.HeroCombat.enmAttackPower, g.HeroCombat.enmAttackType));

        // The hero's swing, beside it and facing it: nothing.
        g.Ai.enemyState = EnemyAiBase.AiState.Pause;
        // Pausing the brain and ending the attack keeps the raider still, so it cannot strike the
        // hero in the middle of the swing under test.
        g.Combo.EndAttack();
        Assert.True(g.Game.RunUntil(() => g.HeroCombat.playerKnocks == 0, within: 3));
        SwingFromTheWest(g, g.Raider);
        // Health, knock state and guard are all untouched, so the swing was not even counted as
        // blocked.
        Assert.Equal((g.Combat.enemyHpMax, 0, g.Combat.defenseMax), (g.Combat.enemyHp, g.Combat.knocks, g.Combat.defense));

        // The same swing at a raider standing there lands.
        Vector2 spot = g.Raider.Position;
        // This is the control: a driven raider on the same spot takes the same swing. Without it,
        // a swing that simply missed would look the same as one that passes through.
        g.Raider.SetActive(false);
        SceneObject raider = g.Driven;
        raider.Position = spot;
        EnemyACombat struck = raider.Get<EnemyACombat>()!;
        // It may not fight back, or a strike of its own could knock the hero out of the swing.
        struck.canFight = false;
        SwingFromTheWest(g, raider);
        Assert.True(struck.enemyHp < struck.enemyHpMax, $"{struck.enemyHp}");
    }

    /// <summary>How the earlier raider's hit side answers each blow, standing behind its guard, open, or down.</summary>
    [Fact]
    public void ItsCalledHitSideFollowsItsOwnBlowTables()
    {
        using var g = new EarlierRaiderGame(heroGap: 12f);
        Assert.True(g.Game.RunUntil(() => g.Ai.spawnDone, within: EnemyAi2.SpawnSeconds + 1));
        // A long recovery time keeps the guard from growing between cases, so the guard read after
        // a blow is what the blow left.
        g.Combat.defenseRecTime = 100f;
        float p = g.Power;
        SpriteRenderer sprite = g.Renderer.enemySprite!;

        // (guard, knock before, blow) -> (knock after, blocking, guard after, damage, flash)
        (int Guard, int Before, int Blow, int Knock, bool Blocking, int GuardAfter, float Damage, bool Flash)[] cases =
        [
            (2, 0, K.PlainBlow, K.KnockGuard, true, 1, 0.25f * p, false),
            (2, 0, K.HeavyBlow, K.KnockGuard, true, 1, 0.375f * p, false),
            (2, 0, K.SpinBlow, K.KnockGuard, true, 1, 0.25f * p, false),
            (2, 0, K.BackBlow, K.KnockBackCode, false, 0, 1.5f * p, true),
            (2, 0, K.ThrowBlow, K.KnockGuardThrow, true, 1, (p / 5f) + (p / 3f), false),
            (2, 0, K.FarThrowBlow, K.KnockLaunched, false, 1, 0.75f * p, false),
            (0, 0, K.PlainBlow, K.KnockLightA, false, 0, p, true),
            (0, 0, K.HeavyBlow, K.KnockHeavyCode, false, 0, 1.5f * p, true),
            (0, 0, K.SpinBlow, K.KnockSpinCode, false, 0, p, true),
            (0, 0, K.BackBlow, K.KnockBackCode, false, 0, 0.5f * p, true),
            (0, 0, K.ThrowBlow, K.KnockThrown, false, 0, (p / 3f) + (0.5f * p), false),
            (0, 0, K.FarThrowBlow, K.KnockLaunched, false, 0, 1.5f * p, false),
            (2, K.KnockDown, K.PlainBlow, K.KnockDown, false, 2, p, false),
            (2, K.KnockDown, K.HeavyBlow, K.KnockDown, false, 2, p, false),
            (2, K.KnockDown, K.ThrowBlow, K.KnockGuardThrow, true, 1, (p / 5f) + (p / 3f), false),
        ];

        // Read a row as follows: with guard 2 a plain blow is blocked, takes one point and does a
        // quarter of the hero's power. A back blow breaks the whole guard and does 1.5 times the
        // power, yet only half of it when the guard is already gone. On a downed raider plain and
        // heavy blows do the full power and leave the guard alone, while a throw still meets the
        // guard.
        foreach (var c in cases)
        {
            K combat = g.Combat;
            // The state is set afresh for each row, because knock, shaking, guard and lost health
            // from the row before would change the answer.
            combat.knocks = c.Before;
            combat.blocking = false;
            combat.shaking = false;
            combat.defense = c.Guard;
            combat.enemyHp = combat.enemyHpMax;
            g.CalledBlow(c.Blow);
            // A light hit may end in either of two knock codes; both are folded into the first so
            // that one row covers them.
            int knock = combat.knocks == K.KnockLightB ? K.KnockLightA : combat.knocks;
            // The outcome is read before a frame runs, so it is the work of the blow alone. The
            // flash needs that frame, because the renderer colours the sprite.
            var seen = (knock, combat.blocking, combat.defense, combat.enemyHpMax - combat.enemyHp);
            g.Stage.RunFrame();
            bool flash = sprite.Color == g.Renderer.damageColor;
            Assert.True(
                (c.Knock, c.Blocking, c.GuardAfter) == (seen.knock, seen.blocking, seen.defense) && MathF.Abs(c.Damage - seen.Item4) < 0.001f && c.Flash == flash,
                $"{c} gave {seen} flash {flash}");
            // Waits until the flash has faded, or the next row could see the colour of this one.
            g.Game.RunFor(EnemyRendererBase.FlashSeconds + 0.1);
        }
    }

    [Fact]
    public void OverADeadHeroItStandsDownAtItsTicksAndFightsAgainOnceTheHeroRevives()
    {
        using var g = new EarlierRaiderGame();
        g.UntilCombat();
        // Damage equal to all the health left kills the hero through the normal damage path.
        g.HeroCombat.DamageTaken(g.HeroCombat.healthAmount);
        Assert.True(g.Game.RunUntil(() => g.HeroCombat.HeroDead, within: 1));
        // The raider notices at its next tick and not in the same frame, so the test waits for
        // both the state and canFight to change.
        Assert.True(g.Game.RunUntil(() => g.Ai.enemyState == EnemyAiBase.AiState.HeroDeadState && !g.Combat.canFight, within: 1), $"{g.Ai.enemyState}");

        g.HeroCombat.PlayerRespawn();
        // The hero is set three units away so that the raider finds him near, wherever the respawn
        // leaves him.
        g.Hero.Position = g.Raider.Position + new Vector2(-3f, 0f);
        // The limit adds two seconds to the grace after a revival, since the raider may return to
        // combat only once that has passed.
        Assert.True(g.Game.RunUntil(() => g.Ai.enemyState == EnemyAiBase.AiState.Combat, within: PlayerCombat.ReviveGrace + 2), $"{g.Ai.enemyState}");
        int health = g.HeroCombat.healthAmount;
        // Being back in the Combat state is not enough; a strike that lands proves the attack
        // works again.
        Assert.True(g.Game.RunUntil(() => g.HeroCombat.healthAmount < health, within: 12));
        Assert.True(g.Combat.canFight);
    }

    [Fact]
    public void AChosenLeapRunsNothingAndASpentGuardStillHoldsTheGuardedApproach()
    {
        using var g = new EarlierRaiderGame();
        g.UntilCombat();
        K combat = g.Combat;
        // Keeps the guard from recovering, so that it stays spent in the second half of the test.
        combat.defenseRecTime = 100f;

        // Out of reach, the leap is called and nothing runs: no special attack, and the speed stays as it was.
        g.Hero.Position = g.Raider.Position + new Vector2(-5f, 0f);
        combat.timer1 = 0f;
        combat.choosenCombat = K.ChoosenCombat.JumpAttack;
        // A speed of 30 is a marker: finding it unchanged after a second shows that the called
        // leap wrote no speed of its own.
        g.Ai.speed = 30f;
        g.Game.RunFor(1);
        Assert.Equal((K.ChoosenCombat.JumpAttack, true, 0, 30f), (combat.choosenCombat, combat.callJumpFixedUpdate, g.Combo.specialAttack, g.Ai.speed));

        // With no guard left it keeps closing in slowly behind the spent guard rather than chasing.
        g.Hero.Position = g.Raider.Position + new Vector2(-5f, 0f);
        combat.timer1 = 0f;
        combat.defense = 0;
        combat.choosenCombat = K.ChoosenCombat.DefensiveCombat;
        g.Game.RunFor(0.5);
        Assert.Equal(K.ChoosenCombat.DefensiveCombat, combat.choosenCombat);
        // The guarded approach sets a fixed share of the top speed, scaled by speedFactor, and
        // still does so with the guard at zero.
        Assert.Equal(g.Ai.maxSpeed * K.DefensiveSpeedShare * g.Ai.speedFactor, g.Ai.speed, 3);
    }

    [Fact]
    public void KilledFromOutsideItDiesOnceAndLeavesForThePoolAsFreshAsANewOne()
    {
        using var g = new EarlierRaiderGame(heroGap: 12f);
        Assert.True(g.Game.RunUntil(() => g.Ai.spawnDone, within: EnemyAi2.SpawnSeconds + 1));
        K combat = g.Combat;
        int deaths = 0;
        // Counting the event shows whether the second damage call, on a raider already without
        // health, sets off another death.
        combat.OnDeath += (_, _) => deaths++;
        // It is killed while lying down, so that its knock code also has to be cleared before it
        // can be used again.
        combat.knocks = K.KnockDown;
        combat.TakeDamage(combat.enemyHpMax);
        combat.TakeDamage(10f);
        g.Game.RunFor(K.DeathSeconds + 0.1);
        Assert.Equal((1, K.SwordDeath, EnemyAiBase.AiState.Dead), (deaths, combat.deathType, g.Ai.enemyState));

        Assert.True(g.Game.RunUntil(() => !g.Raider.ActiveSelf, within: K.ReturnSeconds + 0.5));
        // The pool must know the raider under its own key, or a later request could not find it
        // there.
        Assert.Equal(K.PoolKey, EnemiesPooling.In(g.Stage)!.KeyTakenWith(g.Raider, combat.poolKey));
        // Whatever the death changed is checked at its starting value, because the next user of
        // the pool gets this same object.
        Assert.Equal(
            (combat.enemyHpMax, 0, 0, false, true, combat.defenseMax, false),
            (combat.enemyHp, combat.knocks, combat.deathType, combat.dead, combat.canFight, combat.defense, combat._falling));
    }

    [Fact]
    public void AFallEndsInDeathAfterThreeSecondsAndTheEnemyLeavesAfterFour()
    {
        using var g = new EarlierRaiderGame(heroGap: 12f);
        Assert.True(g.Game.RunUntil(() => g.Ai.spawnDone, within: EnemyAi2.SpawnSeconds + 1));
        // The fall is started through the FallCheck child's component, without a pit in the scene.
        g.Raider.FindChild("FallCheck")!.Get<EnemyFalling>()!.EnemFalling();
        g.Game.RunFor(EnemyAi2.FallDieSeconds - 0.1);
        Assert.Equal(EnemyAiBase.AiState.Falling, g.Ai.enemyState);
        Assert.True(g.Game.RunUntil(() => g.Ai.enemyState == EnemyAiBase.AiState.Dead, within: 0.2));
        // Death came at the latest 0.1 after FallDieSeconds, so this run ends at least 0.1 before
        // DeactivateAfterSeconds, and the body must still be there.
        g.Game.RunFor(EnemyAi2.DeactivateAfterSeconds - EnemyAi2.FallDieSeconds - 0.2);
        Assert.True(g.Raider.ActiveSelf);
        Assert.True(g.Game.RunUntil(() => !g.Raider.ActiveSelf, within: 0.3));
    }

    [Fact]
    public void WithTheEffectsPoolEmptyItsHitsShowNoEffectAndTheDamagedBarStillTrailsTheHealth()
    {
        using var g = new EarlierRaiderGame(heroGap: 12f);
        Assert.True(g.Game.RunUntil(() => g.Ai.spawnDone, within: EnemyAi2.SpawnSeconds + 1));
        EffectsPooling effects = g.Stage.Find(PoolObjects.PrefabsManager)!.Get<EffectsPooling>()!;
        foreach (string key in new[] { EnemyRendererBase.HitFxKey, EnemyRendererBase.HeavyHitFxKey, EnemyRendererBase.BlockFxKey })
        {
            // The loop does its work in its condition, taking one effect per pass until none is
            // left. The bound of 100 makes a pool that does not run dry fail the check below
            // instead of looping forever.
            for (int i = 0; i < 100 && effects.GetObject(key) is not null; i++)
            {
            }

            Assert.Null(effects.GetObject(key));
        }

        K combat = g.Combat;
        combat.defenseRecTime = 100f;
        // One guard point gives both answers: the plain blow is blocked and uses it up, so the
        // heavy blow then lands on an open raider. Both would normally ask for an effect.
        combat.defense = 1;
        g.CalledBlow(K.PlainBlow);
        Assert.Equal(K.KnockGuard, combat.knocks);
        combat.knocks = 0;
        g.CalledBlow(K.HeavyBlow);
        Assert.Equal(K.KnockHeavyCode, combat.knocks);

        // The damaged bar has no wait of its own here: it drains at once, half the bar a second.
        EnemyBar health = g.Renderer.healthBar!;
        EnemyBar damaged = g.Renderer.damagedBar!;
        // The bars are redrawn by the renderer in a frame, so the gap can be measured only after
        // one has run.
        g.Stage.RunFrame();
        float gap = damaged.FillAmount - health.FillAmount;
        Assert.True(gap > 0.1f, $"{gap}");
        g.Game.RunFor(0.2);
        // The health bar stands still, so the gap shrinks by exactly the drain rate times 0.2
        // seconds.
        Assert.Equal(gap - (EnemyARenderer2.DamagedBarRate * 0.2f), damaged.FillAmount - health.FillAmount, 2);
        Assert.True(g.Game.RunUntil(() => damaged.FillAmount == health.FillAmount, within: (gap / EnemyARenderer2.DamagedBarRate) + 0.1));
    }

    /// <summary>
    /// Puts the hero just west of the target, turns him to face it and makes one swing. It checks
    /// that the swing really began, so that a caller's finding of no damage cannot come from a
    /// missing attack.
    /// </summary>
    private static void SwingFromTheWest(EarlierRaiderGame g, SceneObject target)
    {
        Vector2 at = target.Position + new Vector2(-1.2f, 0f);
        g.Hero.Position = at;
        g.Game.RunFor(0.1);
        // A brief press to the right turns the hero east but also moves him, which is why his
        // position is set again afterwards.
        g.Game.Hold(Key.D, 0.03);
        g.Hero.Position = at;
        // A hero still knocked would not answer the attack key.
        Assert.True(g.Game.RunUntil(() => g.HeroCombat.playerKnocks == 0, within: 3));
        g.Game.Tap(Key.Space);
        g.Game.RunFor(0.1);
        Assert.True(g.HeroCombat.comboStep != 0, $"no swing: knock {g.HeroCombat.playerKnocks}");
        // Lets the swing play out, so that its hit has landed or missed before the caller looks.
        g.Game.RunFor(1);
    }
}

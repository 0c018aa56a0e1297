/*
 * Covers what hurts, slows and kills a raider, and what becomes of it afterwards: arrows by body
 * part, leg wounds, traps, falling into a pit and the return to the pool. Some tests act through
 * the hero's bow or the running stage, while others call ArrowHit, TakeDamage or OnCombat directly
 * so that the result can be read with no frame in between. Where time matters, the waits are built
 * from the raider's and the AI's own duration constants plus some slack.
 */
using System.Numerics;
using Mossgate.Campaign.Templates.Enemies;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Shared;
using Mossgate.Gameplay.Player.Bow;
using K = Mossgate.Gameplay.Enemies.Raider.EnemyACombat;

namespace Mossgate.Tests.Gameplay.Enemies.Raider;

public sealed class RaiderLifeTests
{
    [Fact]
    public void AnArrowLoosedAtTheRaiderStrikesOneOfItsBodyBoxesAndStaysInIt()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.canFight = false;
        fight.HeroAlongside(4f);
        PlayerManager.GetInstance(fight.Arena.Stage)!.hasBow = true;
        PlayerBowCombat bow = fight.Arena.Stage.Find("PlayerCombat")!.Get<PlayerBowCombat>()!;
        // HeroAlongside puts the hero west of the raider, so the shot has to go east along +X.
        bow.lastDirection = Vector2.UnitX;
        bow.BowButtonPress();
        // The bow is held drawn for half a second before the release that looses the arrow.
        fight.Arena.Stage.RunFor(0.5);
        bow.OnBowButtonRelease();
        Assert.True(
            fight.Arena.Game.RunUntil(() => raider.arrowDmg != 0, within: 1),
            $"{raider.enemyHp} view={fight.Arena.Targeting.enemiesView.Count} boxes={raider.rangeColliders!.ActiveSelf} ammo={bow.arrowAmmo} alive={bow.playerArrowsAlive.Count} state={bow.bowState} {bow.shootTransform?.Position} {fight.Arena.Raider.Position}");

        // The test accepts whichever box the arrow meets and scales the expected loss to it: with
        // a bow power of 10, the head costs 15, the torso 10 and anything else 5.
        float share = raider.arrowDmg switch { K.Head => 1.5f, K.Torso => 1f, _ => 0.5f };
        Assert.Equal(raider.enemyHpMax - (share * bow._bowAttackPower), raider.enemyHp, 3);
        Transform stuck = fight.Arena.Raider.FindChild(RaiderFight.RaiderSprite)!.FindChild("StuckArrows")!.Transform;
        Assert.Single(stuck.Children);
    }

    [Fact]
    public void ALegArrowStandsItStillThenItLimpsWithoutLeapingThenRunsFaster()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        fight.Ai.facingHorizontal = true;
        raider.ArrowHit(K.Legs);
        Assert.True(raider.legDamage);
        Assert.False(fight.Ai.movementEnabled);
        Assert.Equal("LegDamage", fight.Animator.CurrentStateName);

        // Just past the end of the stun, when movement is back but the limp has begun, so both are
        // checked together.
        fight.Arena.Stage.RunFor(K.LegStunSeconds + 0.05);
        Assert.Equal((true, K.LimpSpeedFactor), (fight.Ai.movementEnabled, fight.Ai.speedFactor));

        // Limping, a leap chosen out of reach does not start.
        fight.Ai.enemyState = EnemyAi.AiState.Combat;
        // Five units is out of reach, where a leap would otherwise be a fitting choice. OnCombat
        // is then called by hand, so the refusal is seen at once, before another frame can change
        // the chosen action.
        fight.Arena.MoveHeroTo(fight.Arena.Raider.Position + new Vector2(-5f, 0f));
        raider.choosenCombat = K.ChoosenCombat.JumpAttack;
        raider.OnCombat();
        Assert.False(raider.callJumpFixedUpdate);

        Assert.True(fight.Arena.Game.RunUntil(() => !raider.legDamage, within: K.LimpSeconds + 0.5));
        Assert.Equal(K.HealedSpeedFactor, fight.Ai.speedFactor);
    }

    /// <summary>
    /// The rows give the part hit, whether the raider faces sideways, the expected knock and the
    /// expected death. Facing changes the knock of a head arrow from KnockSecond to KnockLightB but
    /// leaves its death the same. Part 0 stands for no arrow at all, so the killing blow counts as
    /// a sword's.
    /// </summary>
    [Theory]
    [InlineData(K.Head, true, K.KnockSecond, K.HeadArrowDeath)]
    [InlineData(K.Torso, true, K.KnockLightB, K.BodyArrowDeath)]
    [InlineData(K.Head, false, K.KnockLightB, K.HeadArrowDeath)]
    [InlineData(0, true, 0, K.SwordDeath)]
    public void ArrowsPickTheReactionByFacingAndPartAndTheLastOnePicksTheDeath(int part, bool sideways, int knock, int death)
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        fight.Ai.facingHorizontal = sideways;
        if (part != 0)
        {
            raider.ArrowHit(part);
            Assert.Equal(knock, raider.knocks);
            Assert.Equal(K.CombatState.Knocked, raider.combatState);
        }

        // Damage equal to the health left kills at once, and the death type must still reflect the
        // arrow that came before it.
        raider.TakeDamage(raider.enemyHp);
        Assert.Equal((true, death), (raider.dead, raider.deathType));
    }

    [Fact]
    public void ItDiesOnceAtZeroAndNotAtAllWhileImmortalOrFromTraps()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        int deaths = 0;
        // Counts the death events, so that the blow on the dead raider at the end can be shown to
        // raise no second one.
        raider.OnDeath += (_, _) => deaths++;

        raider.EnemyIMORTAL = true;
        raider.TakeDamage(raider.enemyHpMax);
        Assert.False(raider.dead);

        // Traps bite without killing; the next blow of any size kills.
        raider.EnemyIMORTAL = false;
        raider.enemyHp = 5f;
        // The first bite lands as the routine starts, with no frame run before the check: 5 health
        // less 5 leaves exactly 0, and the raider is still not dead.
        raider.StartRoutine(raider.DamageLoop(5f));
        Assert.Equal((0f, false), (raider.enemyHp, raider.dead));
        // Even a blow of zero damage ends it, because health already stands at 0 and this path,
        // unlike the trap's, checks for death.
        raider.TakeDamage(0f);
        Assert.True(raider.dead);

        // A blow on the dead neither dies again nor rolls another drop.
        raider.TakeDamage(50f);
        fight.Arena.Stage.RunFor(0.1);
        Assert.Equal((1, K.KnockDead, EnemyAi.AiState.Dead), (deaths, raider.knocks, fight.Ai.enemyState));
    }

    [Fact]
    public void LockedOnAnotherEnemyTheHeroHurtsThisOneByHalf()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        fight.Arena.Targeting.targetingOn = true;
        // The hero's own object serves as the other target; all that matters is that it is not
        // this raider. The first 10 then costs 5, and once the raider itself is locked the second
        // costs the full 10, 15 in all.
        fight.Arena.Targeting.targetEnemy = fight.Arena.Hero;
        raider.TakeDamage(10f);
        Assert.Equal(raider.enemyHpMax - 5f, raider.enemyHp);
        fight.Arena.Targeting.targetEnemy = fight.Arena.Raider;
        raider.TakeDamage(10f);
        Assert.Equal(raider.enemyHpMax - 15f, raider.enemyHp);
    }

    [Fact]
    public void ThrownIntoThePitItFallsAndIsNeitherDroppedNorReturned()
    {
        using var fight = new RaiderFight();
        K raider = fight.Raider;
        raider.canFight = false;
        fight.Arena.MoveHeroTo(ArenaGame.FarWest);
        fight.Arena.Raider.Position = new Vector2(24.2f, 8.5f);
        fight.Arena.Stage.RunFrame();
        // The point handed over lies one unit west of the raider, and the throw from there must
        // carry it into the pit within a second.
        raider.TrollThrow(new Vector3(fight.Arena.Raider.Position - Vector2.UnitX, 0f));
        Assert.True(fight.Arena.Game.RunUntil(() => raider._falling, within: 1), $"{fight.Arena.Raider.Position} {raider.knocks}");
        Assert.Equal(K.CombatState.Falling, raider.combatState);
        // A fall ends with the object switched off after FallToDeathSeconds and does not pass
        // through the ordinary death, which is why `dead` must still be false.
        Assert.True(fight.Arena.Game.RunUntil(() => !fight.Arena.Raider.ActiveSelf, within: EnemyAi.FallToDeathSeconds + 0.5));
        Assert.False(raider.dead);
    }

    [Fact]
    public void TheDeadGoBackToThePoolUnderTheKeyTheyWereTakenWithAndComeBackFresh()
    {
        using var fight = new RaiderFight();
        EnemiesPooling pool = EnemyKinds.EnsurePool(fight.Arena.Stage);
        // Both strengths have a pool of their own, and both are fetched so the test can show that
        // the raider returns to the strong one and has not slipped into the weak one.
        EnemyInfo weak = pool.GetPoolByType(EnemyType.EnemyA1)!;
        EnemyInfo strong = pool.GetPoolByType(EnemyType.EnemyA1LV2)!;
        fight.Arena.Stage.RunFrame();

        SceneObject red = pool.GetObject(K.StrongPoolKey)!;
        red.Position = new Vector2(12f, 3f);
        red.SetActive(true);
        EnemyAi ai = red.Get<EnemyAi>()!;
        K raider = red.Get<K>()!;
        Assert.True(fight.Arena.Game.RunUntil(() => ai.spawnDone, within: EnemyAi.SpawnSeconds + 1));

        // It dies limping, with its fall window open.
        ai.facingHorizontal = true;
        // A leg wound and a heavy knock leave as much altered state as possible at the moment of
        // death; whatever the reset misses would show up in the next raider taken from the pool.
        raider.ArrowHit(K.Legs);
        raider.knocks = K.KnockHeavyCode;
        fight.Arena.Stage.RunFor(0.1);
        raider.TakeDamage(raider.enemyHpMax);
        Assert.True(fight.Arena.Game.RunUntil(() => !red.ActiveSelf, within: K.DeathSeconds + K.ReturnSeconds + 0.5));
        Assert.Contains(red, strong.pool);
        Assert.DoesNotContain(red, weak.pool);

        EnemyFalling falling = red.FindChild("FallCheck")!.Get<EnemyFalling>()!;
        // Read while the raider is still switched off and no further frame has run, so the reset
        // must be complete by the time it is back in the pool and cannot wait for the next spawn.
        Assert.Equal((false, 0, 0, false), (raider.dead, raider.knocks, raider.deathType, raider.legDamage));
        Assert.Equal((raider.enemyHpMax, raider.defenseMax), (raider.enemyHp, raider.defense));
        Assert.Equal(1f, ai.speedFactor);
        Assert.False(falling.fallCollider!.Enabled);
    }
}

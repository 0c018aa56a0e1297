using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Core.Pools;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Raider;

/// <summary>Damage, arrows, traps and throws, the pit fall, death and the way back to the pool.</summary>
public abstract partial class EnemyACombatBase
{
    public const int SwordDeath = 1;
    public const int BodyArrowDeath = 3;
    public const int HeadArrowDeath = 4;

    public const float LegStunSeconds = 0.7f;
    public const float LimpSpeedFactor = 0.2f;

    public const float TrapSeconds = 1.5f;
    public const float TrollThrowDamage = 10f;
    public const float DeathSeconds = 1f;
    public const float ReturnSeconds = 4f;

    public const string DeadLine = "Enemy A Dead";
    public const string TrolledLine = "Trolled";

    /// <summary>Damage from any source but traps; halved while the hero has locked on to another enemy. It dies once.</summary>
    public override void TakeDamage(float dmgTaken)
    {
        dmgTaken = LockOnDamage.Taken(targetingScript, Object, dmgTaken);

        if (enemyHp > 0f)
        {
            enemyHp -= dmgTaken;
        }

        if (enemyHp <= 0f && !EnemyIMORTAL && !dead)
        {
            Ai.DieBehaviour();
            enemiesSoundScript?.DeathSound();
            StartRoutine(Die());
        }
    }

    /// <summary>A trap's bite, once per trap step: no halving and no death; the next other damage kills.</summary>
    public IEnumerator<Wait> DamageLoop(float dmg)
    {
        if (enemyHp > 0f)
        {
            enemyHp -= dmg;
        }

        yield return Wait.Seconds(TrapSeconds);
    }

    /// <summary>Injured legs: a moment standing still, then a long limp, then faster than before.</summary>
    public override IEnumerator<Wait> LegDamage() => Limp(LegStunSeconds, LimpSpeedFactor);

    /// <summary>Each frame of a pit fall; the fall and what follows it belong to the state machine.</summary>
    public override void FallingCombat_OnFalling(object? sender, EventArgs e)
    {
        legDamage = false;
        combatState = CombatState.Falling;
        _canFall = true;
        _falling = true;
    }

    /// <summary>Death: the last blow picks the fall; a second later the drop roll and, for pooled raiders, the way back.</summary>
    public IEnumerator<Wait> Die()
    {
        knocks = KnockDead;
        dead = true;
        SetMass(BodyMass);
        defense = 0;
        deathType = arrowDmg switch
        {
            <= 0 => SwordDeath,
            Head => HeadArrowDeath,
            _ => BodyArrowDeath,
        };
        Log.Info(DeadLine);
        combatState = CombatState.Dead;
        choosenCombat = ChoosenCombat.DefensiveCombat;
        Ai.DieBehaviour();
        RaiseDeath();
        yield return Wait.Seconds(DeathSeconds);
        StartRoutine(SpawnItem());
        DisableRangeColliders();
        if (desactivateCorpse)
        {
            StartRoutine(ReturnEnemy());
        }
    }

    /// <summary>Back to the pool five seconds after death, under the key it was taken with.</summary>
    public IEnumerator<Wait> ReturnEnemy()
    {
        yield return Wait.Seconds(ReturnSeconds);
        Reset();
        enemiespoolingScript ??= EnemiesPooling.In(Stage);
        if (enemiespoolingScript is { } pool)
        {
            pool.ReturnObject(Object, pool.KeyTakenWith(Object, poolKey));
        }
        else
        {
            // A raider placed without a pool leaves the scene instead of standing up again.
            Object.SetActive(false);
        }
    }

    /// <summary>Ready to be used again, as fresh as a new raider.</summary>
    public void Reset()
    {
        deathType = 0;
        dead = false;
        KnockReset();
        _falling = false;
        legDamage = false;

        // A limp, an open fall window or a potion promised in the last life does not come along.
        legRoutine?.Stop();
        legRoutine = null;
        if (fallingScript is not null)
        {
            fallingScript.StopAllRoutines();
            fallingScript.insideFall = false;
            fallingScript.fallingTimer = 0f;
            fallingScript.canFall = false;
            if (fallingScript.fallCollider is not null)
            {
                fallingScript.fallCollider.Enabled = false;
            }
        }

        if (killSpawn is not null)
        {
            killSpawn.healthPotionReaction = startPotion;
        }

        Ai.Reset();
        Ai.speedFactor = startSpeedFactor;
        combatState = CombatState.NormalCombat;
        enemyHp = enemyHpMax;
        defense = defenseMax;
        canFight = true;
        stoppedByHeroDeath = false;
        callJumpFixedUpdate = false;
        stopJumpAttack = false;
        shaking = false;
        Look?.ResetVisuals();
    }
}

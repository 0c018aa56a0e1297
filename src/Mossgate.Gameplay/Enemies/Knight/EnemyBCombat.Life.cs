using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Knight;

/// <summary>Damage, death, the pit fall and the way back to the pool.</summary>
public sealed partial class EnemyBCombat
{
    public const float ReturnSeconds = 4f;
    public const int HeadDeath = 4;
    public const int PlainDeath = 1;

    /// <summary>Damage from any source; halved while the hero has locked on to another enemy. It dies once.</summary>
    public override void TakeDamage(float dmgTaken)
    {
        dmgTaken = LockOnDamage.Taken(_targetScript, Object, dmgTaken);

        if (enemyHp > 0f)
        {
            enemyHp -= dmgTaken;
        }

        // A blow on a knight already dead neither kills it again nor drops again.
        if (enemyHp <= 0f && !EnemyIMORTAL && !dead)
        {
            enemiesSoundScript?.DeathSound();
            StartRoutine(Die());
            Ai.DieBehaviour();
        }
    }

    /// <summary>Death: the last blow picks the fall, a second later the drop and, for pooled knights, the way back.</summary>
    public IEnumerator<Wait> Die()
    {
        knocks = KnockDead;
        dead = true;
        deathType = arrowDmg == Head ? HeadDeath : PlainDeath;
        Log.Info("Dead from combatScript");
        combatState = CombatState.Dead;
        choosenCombat = ChoosenCombat.DefensiveCombat;
        Ai.DieBehaviour();
        RaiseDeath();
        yield return Wait.Seconds(1f);
        StartRoutine(SpawnItem());
        DisableRangeColliders();
        if (desactivateCorpse)
        {
            StartRoutine(ReturnEnemy());
        }
    }

    /// <summary>Back to the pool four seconds after the drop roll began.</summary>
    public IEnumerator<Wait> ReturnEnemy()
    {
        yield return Wait.Seconds(ReturnSeconds);
        Reset();
        enemiespoolingScript ??= Core.Pools.EnemiesPooling.In(Stage);
        enemiespoolingScript?.ReturnObject(Object, enemiespoolingScript.KeyTakenWith(Object, PoolKey));
    }

    /// <summary>Ready to be used again, as fresh as a new knight.</summary>
    public void Reset()
    {
        deathType = 0;
        dead = false;

        // A fall window left open or a limp from the last life does not come along.
        _falling = false;
        KnockReset();
        legDamage = false;
        if (legRoutine is not null)
        {
            legRoutine.Stop();
            legRoutine = null;
        }

        if (fallingScript is not null)
        {
            fallingScript.StopAllRoutines();
            fallingScript.insideFall = false;
            fallingScript.fallingTimer = 0f;
            if (fallingScript.fallCollider is not null)
            {
                fallingScript.fallCollider.Enabled = false;
            }
        }

        Ai.Reset();
        Ai.speedFactor = startSpeedFactor;
        combatState = CombatState.NormalCombat;
        enemyHp = enemyHpMax;
        defense = defenseMax;
        hitedTimes = 0;
        hitTimer = 0f;
        canFight = true;
        stoppedByHeroDeath = false;
        canChoose = true;
        counterAttack = false;
        callJumpFixedUpdate = false;
        stopJumpAttack = false;
        enemyRenderScript?.ResetVisuals();
    }

    /// <summary>The pit fall, from its first frame: the body collider goes and the knight counts as falling.</summary>
    public override void FallingCombat_OnFalling(object? sender, EventArgs e)
    {
        _falling = true;
        if (combatCollider is not null)
        {
            combatCollider.Enabled = false;
        }

        _canFall = true;
        combatState = CombatState.Falling;
        Ai.OnFalling -= FallingCombat_OnFalling;
    }
}

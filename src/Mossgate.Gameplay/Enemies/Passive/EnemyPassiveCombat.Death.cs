using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared;

namespace Mossgate.Gameplay.Enemies.Passive;

/// <summary>Death, the drop a second later with its potion chance, and the reuse of the body.</summary>
public sealed partial class EnemyPassiveCombat
{
    public const float DropDelaySeconds = 1f;
    public const float ReturnDelaySeconds = 4f;

    public const string ArcherPoolKey = "EnemyC1";

    /// <summary>Death types the renderers read.</summary>
    public const int SwordDeath = 1;
    public const int BodyArrowDeath = 3;
    public const int HeadArrowDeath = 4;

    // The speed factor the designer gave, so that a reused enemy does not keep a limp or its aftermath.
    private float designerSpeedFactor = 1f;
    private Routine? legRoutine;

    public void Die()
    {
        knocks = 100;
        dead = true;
        if (rb is not null)
        {
            rb.Mass = RestMass;
        }

        defense = 0;
        deathType = arrowDmg <= 0 ? SwordDeath : arrowDmg == ArrowHead ? HeadArrowDeath : BodyArrowDeath;
        OnDeath?.Invoke(this, EventArgs.Empty);
        passiveState = PassiveState.Dead;
        Ai.DieBehaviour();
        StartRoutine(SpawnItem());
        DisableRangeColliders();
        if (desactivateCorpse)
        {
            StartRoutine(ReturnEnemy());
        }
    }

    /// <summary>The archer's and troll's potion odds by healing level 1, 2, 3: one in 7, 5 and 2.</summary>
    public static readonly int[] PotionDraws = [8, 6, 3];

    /// <summary>Half the time the enemy drops its loot a second after death; a hurt hero may also get a potion.</summary>
    public IEnumerator<Wait> SpawnItem()
    {
        yield return Wait.Seconds(DropDelaySeconds);
        if (playerCombatScript is null)
        {
            yield break;
        }

        DropRoll.Drop(DropRoll.Roll(Random, playerCombatScript, DropRoll.HealingLevel(Stage), PotionDraws, Log), killSpawn, EnemyPosition);
    }

    /// <summary>The potion chance alone, by the hero's healing level; a potion won goes with the drop.</summary>
    public void CheckSpawnHp()
    {
        if (playerCombatScript is not null && DropRoll.PotionChance(Random, playerCombatScript, DropRoll.HealingLevel(Stage), PotionDraws, Log) && killSpawn is not null)
        {
            killSpawn.healthPotionReaction = true;
        }
    }

    /// <summary>Four seconds after death the enemy is readied again; the archer goes back to its pool, the troll stays.</summary>
    public IEnumerator<Wait> ReturnEnemy()
    {
        yield return Wait.Seconds(ReturnDelaySeconds);
        Reset();
        if (enemyGO is null || enemiespoolingScript is null)
        {
            yield break;
        }

        switch (enemyType)
        {
            case EnemyType.EnemyA1:
                enemiespoolingScript.ReturnObject(enemyGO, "EnemyA1");
                break;
            case EnemyType.EnemyB1:
                enemiespoolingScript.ReturnObject(enemyGO, "EnemyB1");
                break;
            case EnemyType.EnemyC1:
                enemiespoolingScript.ReturnObject(enemyGO, ArcherPoolKey);
                break;
        }
    }

    /// <summary>Readies the enemy for reuse, as fresh as a new one.</summary>
    public void Reset()
    {
        OnReset?.Invoke(this, EventArgs.Empty);
        deathType = 0;
        dead = false;
        KnockReset();
        _falling = false;
        legDamage = false;
        legRoutine?.Stop();
        legRoutine = null;
        Ai.Reset();
        passiveState = PassiveState.Normal;
        enemyHp = enemyHpMax;
        defense = defenseMax;
        enemyRenderScript?.ResetVisuals();

        // Nothing of the last life carries over: a blow still waiting, a shake, a limp.
        gotHit = false;
        shaking = false;
        Ai.speedFactor = designerSpeedFactor;
    }

    private void StartLegDamage() => legRoutine = StartRoutine(LegDamage());

    private void RememberDesignerValues() => designerSpeedFactor = Ai.speedFactor;
}

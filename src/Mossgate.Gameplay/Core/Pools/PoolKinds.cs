/*
 * Lists the kinds by which keyed pools sort their records: a key selects a kind, and the first
 * record whose type equals it serves the request.
 */
namespace Mossgate.Gameplay.Core.Pools;

public enum EffectPoolType
{
    /// <summary>
    /// The default of currentInstType; no key table leads to it.
    /// </summary>
    none = 0,
    spawnFx1 = 1,
    coinParticles = 2,
    pickCoinSmall = 3,
    pickCoinMed = 4,
    pickCoinLarge = 5,
    blockParticles = 6,
    hitPaticles = 7,
    heavyAttackHit = 8,
    stuckArrowsBreaking = 9,
    trollHeavyAttack = 10,
    deathHit = 11,
    arrowHit = 12,
}

public enum EnemyType
{
    none = 0,
    EnemyA1 = 1,
    EnemyA1LV2 = 2,
    EnemyB1 = 3,
    EnemyC1 = 4,
}

public enum ProjectileType
{
    none = 0,
    playerArrow = 1,
    enemyArrow = 2,
    trapArrow = 3,
    stuckArrow = 4,
}

public enum CollectablePoolType
{
    none = 0,
    crystalCoin = 1,
    healthPotion = 2,
    arrowAmmo = 3,
    keys = 4,
}

public enum ObjectType
{
    none = 0,
    enemyA1 = 1,
    enemyB1 = 2,
}

/*
 * Supplies the name table and the run-dry rule with which KeyedPool lends out effect objects.
 * Callers find the pool through In, take an effect by key and return it under the same key, so
 * that it lands among its own kind.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Core.Pools;

/// <summary>Hit, block, spawn and coin effects; an empty kind hands out nothing, so no effect shows.</summary>
public sealed class EffectsPooling : KeyedPool<EffectPoolType, PoolInfo>
{
    /// <summary>
    /// Matching is case-sensitive, and some keys differ from their kind's name: "hitFx2" selects
    /// heavyAttackHit.
    /// </summary>
    private static readonly Dictionary<string, EffectPoolType> KeyTable = new(StringComparer.Ordinal)
    {
        ["spawnFx1"] = EffectPoolType.spawnFx1,
        ["coinParticles"] = EffectPoolType.coinParticles,
        ["pickCoinSmall"] = EffectPoolType.pickCoinSmall,
        ["pickCoinMed"] = EffectPoolType.pickCoinMed,
        ["pickCoinLarge"] = EffectPoolType.pickCoinLarge,
        ["blockFx"] = EffectPoolType.blockParticles,
        ["hitFx1"] = EffectPoolType.hitPaticles,
        ["hitFx2"] = EffectPoolType.heavyAttackHit,
        ["stuckArrowsFx"] = EffectPoolType.stuckArrowsBreaking,
        ["trollHeavyAttack"] = EffectPoolType.trollHeavyAttack,
        ["deathHitFx"] = EffectPoolType.deathHit,
        ["arrowHitFx"] = EffectPoolType.arrowHit,
    };

    protected override IReadOnlyDictionary<string, EffectPoolType> Keys => KeyTable;

    /// <summary>
    /// Makes the record's amount a ceiling: with 5 copies all taken, a sixth GetObject returns
    /// null.
    /// </summary>
    protected override bool MakesCopiesWhenEmpty => false;

    public static EffectsPooling? In(Stage stage) => stage.Find(PoolObjects.PrefabsManager)?.Get<EffectsPooling>();
}

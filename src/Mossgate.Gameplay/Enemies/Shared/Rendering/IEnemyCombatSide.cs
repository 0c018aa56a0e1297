namespace Mossgate.Gameplay.Enemies.Shared.Rendering;

/// <summary>
/// What an enemy renderer reads from the component that takes the enemy's hits: each family's combat or
/// receiving side offers these, so the renderer's shared operations are written once for every family.
/// </summary>
public interface IEnemyCombatSide
{
    int Knocks { get; }

    int DeathType { get; }

    bool Blocking { get; }

    /// <summary>Set by a hit that shakes the enemy; the renderer clears it when the shake ends.</summary>
    bool Shaking { get; set; }

    float EnemyHp { get; }

    float EnemyHpMax { get; }

    int Defense { get; }

    int EnemyLV { get; }
}

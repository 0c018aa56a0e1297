using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Shared.Rendering;

namespace Mossgate.Tests.Gameplay.Enemies.Shared;

/// <summary>A combat side whose health, guard, knock and death a test sets by hand.</summary>
internal sealed class StandInCombatSide : Component, IEnemyCombatSide
{
    public int Knocks { get; set; }

    public int DeathType { get; set; }

    public bool Blocking { get; set; }

    public bool Shaking { get; set; }

    public float EnemyHp { get; set; } = 100f;

    public float EnemyHpMax { get; set; } = 100f;

    public int Defense { get; set; } = 3;

    public int EnemyLV { get; set; } = 1;
}

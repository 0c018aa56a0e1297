using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Enemies.Modular;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>The strike's hit on the modular-AI enemies: each collider found that carries a hit layer is knocked.</summary>
public sealed partial class PlayerCombat
{
    private void HitModularEnemies()
    {
        foreach (Collider c in enemiesToDamage)
        {
            c.Object.Get<PassiveCombatController>()?.SwordHit();
        }
    }
}

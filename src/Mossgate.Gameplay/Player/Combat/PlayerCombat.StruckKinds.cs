using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Enemies.Animals;
using Mossgate.Gameplay.Enemies.Boss;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>What a strike does to the creatures and to the boss among the colliders it found.</summary>
public sealed partial class PlayerCombat
{
    /// <summary>A creature dies at the first blow; the boss takes the hit at once.</summary>
    private void HitStruckBossAndCreatures()
    {
        foreach (Collider found in enemiesToDamage)
        {
            found.Object.Get<AnimalAi>()?.Die();
            if (found.Object.Get<QGCombat>() is { } boss)
            {
                boss.gotHit = true;
                boss.PassiveCombat();
            }
        }
    }

    /// <summary>The shield bash reaches creatures but not the boss.</summary>
    private void KillStruckCreatures()
    {
        foreach (Collider found in enemiesToDamage)
        {
            found.Object.Get<AnimalAi>()?.Die();
        }
    }
}

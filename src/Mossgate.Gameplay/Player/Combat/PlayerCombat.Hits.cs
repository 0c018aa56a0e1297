using Mossgate.Engine.Physics;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Passive;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>What each enemy kind found by a strike receives; every kind the collider's object carries is hit.</summary>
public sealed partial class PlayerCombat
{
    public const int HeavyHitSound = 1;
    public const int ShieldBashSound = 2;

    /// <summary>A strike's hit on one collider: the state machine's flag, and the archer's or troll's.</summary>
    private void HitFoundEnemy(Collider found)
    {
        if (found.Object.Get<EnemyAi>() is { } ai)
        {
            ai.GetHit();
            if (specialAttack == 1)
            {
                playerSoundsScript?.PlaySpecialAttack(HeavyHitSound);
            }
        }

        found.Object.Get<EnemyPassiveCombat>()?.GetHit();
    }

    /// <summary>The pre-strike's close bash on one collider, each hit with the shield-bash sound.</summary>
    private void PreStrikeFoundEnemy(Collider found)
    {
        if (found.Object.Get<EnemyAi>() is { } ai)
        {
            ai.GetHit();
            playerSoundsScript?.PlaySpecialAttack(ShieldBashSound);
        }

        if (found.Object.Get<EnemyPassiveCombat>() is { } side)
        {
            side.GetHit();
            playerSoundsScript?.PlaySpecialAttack(ShieldBashSound);
        }
    }
}

using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Enemies.Animals;
using Mossgate.Gameplay.Enemies.Boss;
using Mossgate.Gameplay.Enemies.Passive;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>
/// The strike that a swing's animation asks for: a circle on the enemy layers, whose colliders each take the hit.
/// Each enemy reads <see cref="_attackPower"/>, <see cref="specialAttack"/> and <see cref="grabAttacking"/> itself.
/// </summary>
public sealed partial class PlayerCombat
{
    public const float CloseStrikeRadius = 0.9f;
    public const float SpinStrikeRadius = 1.7f;
    public const float SweepStrikeRadius = 7f;

    /// <summary>The object of the collider found by the last strike nearest to the hero, or none.</summary>
    public void ClosestEnemyHit()
    {
        closestEnemyHit = null;
        float best = float.MaxValue;
        foreach (Collider c in enemiesToDamage)
        {
            float d = Vector2.Distance(c.Object.Position, PlanePosition);
            if (d < best)
            {
                best = d;
                closestEnemyHit = c.Object;
            }
        }
    }

    /// <summary>The close bash that opens special attack 2, the frame after its event.</summary>
    private void PreStrike()
    {
        Log.Info("Pre Attack");
        strikeRange = CloseStrikeRadius;
        specialAttack = 0;
        attackArea = targetingSystemScript?.attackCollider;
        Query(attackArea, strikeRange);

        // Each creature found here dies, and each state-machine enemy takes the bash, with the shield-bash sound.
        foreach (Collider c in enemiesToDamage)
        {
            c.Object.Get<AnimalAi>()?.Die();
            if (c.Object.Get<EnemyAi>() is { } ai)
            {
                ai.GetHit();
                playerSoundsScript?.PlaySpecialAttack(2);
            }

            if (c.Object.Get<EnemyPassiveCombat>() is { } side)
            {
                side.GetHit();
                playerSoundsScript?.PlaySpecialAttack(2);
            }
        }

        specialAttack = 2;
        preStrikeOn = false;
    }

    private void Strike()
    {
        Transform? centre;
        float radius;
        switch (specialAttack)
        {
            case 0:
                if (combatState != CombatState.Attacking)
                {
                    // The swing ended before its strike: the strike waits for the next swing.
                    Log.Info("cant deal Damage");
                    return;
                }

                centre = targetingSystemScript?.attackCollider;
                radius = CloseStrikeRadius;
                break;
            case 1:
                playerSoundsScript?.PlaySwooshSound(2);
                centre = attackArea;
                radius = strikeRange;
                break;
            case 2:
                centre = targetingSystemScript?.attackAxis;
                radius = SpinStrikeRadius;
                break;
            case 5:
                centre = targetingSystemScript?.attackAxis;
                radius = SweepStrikeRadius;
                break;
            default:
                centre = targetingSystemScript?.attackCollider;
                radius = CloseStrikeRadius;
                break;
        }

        attackArea = centre;
        strikeRange = radius;
        Query(centre, radius);

        // Every collider found hands the hit to each enemy kind its object carries; each reads the blow itself.
        foreach (Collider c in enemiesToDamage)
        {
            c.Object.Get<AnimalAi>()?.Die();
            if (c.Object.Get<EnemyAi>() is { } ai)
            {
                ai.GetHit();
                if (specialAttack == 1)
                {
                    playerSoundsScript?.PlaySpecialAttack(1);
                }
            }

            c.Object.Get<EnemyPassiveCombat>()?.GetHit();

            // The boss takes its hit at once.
            if (c.Object.Get<QGCombat>() is { } boss)
            {
                boss.gotHit = true;
                boss.PassiveCombat();
            }
        }

        if (centre is not null)
        {
            playerInteractionScript?.HitInteraction(centre.Position, radius);
        }

        attackDamageOn = false;
    }

    private void Query(Transform? centre, float radius)
    {
        enemiesToDamage.Clear();
        if (centre is not null)
        {
            Stage.Physics.OverlapCircle(centre.Position, radius, enemiesLayers, enemiesToDamage);
        }
    }
}

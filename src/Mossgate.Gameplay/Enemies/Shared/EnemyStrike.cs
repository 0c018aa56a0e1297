using System.Numerics;
using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// A melee enemy's strike on the hero: a circle at the strike point on the hero's layers, and one hit for every
/// collider found that carries the hero's combat component. The hero's body collider sits on its root and the combat
/// component on a child of it, so a collider counts when its object or one under it carries the component.
/// </summary>
public static class EnemyStrike
{
    /// <summary>Queries the circle into <paramref name="found"/>; hits only when <paramref name="hits"/> is set.</summary>
    public static void Strike(
        Stage stage, Vector2 centre, float radius, int playerLayer, List<Collider> found, bool hits,
        int power, int attackType, Vector2 attackerPos)
    {
        found.Clear();
        stage.Physics.OverlapCircle(centre, radius, playerLayer, found);
        if (!hits)
        {
            return;
        }

        foreach (Collider collider in found)
        {
            SceneObject owner = collider.Object;
            (owner.Get<PlayerCombat>() ?? owner.GetInChildren<PlayerCombat>())?.GotHit(power, attackType, attackerPos);
        }
    }
}

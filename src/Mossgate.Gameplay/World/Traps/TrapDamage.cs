using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Knight;
using Mossgate.Gameplay.Enemies.Raider;

namespace Mossgate.Gameplay.World.Traps;

/// <summary>What traps and hurt zones do to the two melee families: a share of their damage, to knocked enemies.</summary>
public static class TrapDamage
{
    /// <summary>A family-A enemy takes this share of a trap's damage ...</summary>
    public const int FamilyAShare = 5;

    /// <summary>... and a family-B enemy this one.</summary>
    public const int FamilyBShare = 8;

    /// <summary>A family-A enemy being knocked about and alive.</summary>
    public static bool KnockedA(EnemyACombat a) => a.knocks > 0 && !a.dead;

    /// <summary>A family-B enemy being knocked about, off its guard and alive.</summary>
    public static bool KnockedB(EnemyBCombat b) => b.knocks > 0 && !b.blocking && !b.dead;

    /// <summary>A hurt zone's share for a knocked enemy that lands in it; standing enemies take nothing.</summary>
    public static void KnockedEnemyEntered(SceneObject enemy, int damage)
    {
        if (enemy.Get<EnemyACombat>() is { } a && KnockedA(a))
        {
            a.TakeDamage(damage / FamilyAShare);
        }

        if (enemy.Get<EnemyBCombat>() is { } b && KnockedB(b))
        {
            b.TakeDamage(damage / FamilyBShare);
        }
    }
}

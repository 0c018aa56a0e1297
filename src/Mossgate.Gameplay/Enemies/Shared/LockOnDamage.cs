using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Targeting;

namespace Mossgate.Gameplay.Enemies.Shared;

/// <summary>
/// The hero's lock-on spreads its blows thin: while it is locked on to one enemy, every other enemy takes half the
/// damage, so a fight in a crowd is won one foe at a time.
/// </summary>
public static class LockOnDamage
{
    public const float OffTargetDivisor = 2f;

    /// <summary>What <paramref name="enemy"/> takes of <paramref name="damage"/> under the hero's lock-on.</summary>
    public static float Taken(TargetingSystem? targeting, SceneObject? enemy, float damage) =>
        targeting is { targetingOn: true } locked && locked.targetEnemy != enemy ? damage / OffTargetDivisor : damage;
}

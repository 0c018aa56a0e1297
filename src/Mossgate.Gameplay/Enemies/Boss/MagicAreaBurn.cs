using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.Enemies.Boss;

/// <summary>
/// What a magic area's collider does to the hero: nothing while the area only glows as a warning, one blow
/// while the eruption is up and the hero stands in it, unless the hero dashes.
/// </summary>
public sealed class MagicAreaBurn : Component
{
    public int damage = 25;

    /// <summary>The eruption's visual; the area hurts only while it shows.</summary>
    public SceneObject? eruption;

    /// <summary>Whose blow it is: the hero is pushed away from here.</summary>
    public SceneObject? source;

    // One blow per eruption.
    private bool struck;

    protected override void OnTriggerHeld(Collider other)
    {
        if (eruption is not { ActiveInHierarchy: true })
        {
            struck = false;
            return;
        }

        if (struck || other.Object.Get<PlayerInteraction>()?.playerCombatScript is not PlayerCombat hero)
        {
            return;
        }

        struck = true;
        hero.GotHit(damage, 1, (source ?? Object).Position);
    }

    protected override void OnEnabled() => struck = false;
}

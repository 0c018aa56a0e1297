using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Combat;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.Player.Movement;

/// <summary>An area that, when the hero passes it, moves the point a fallen hero comes back to onto <see cref="newRespawn"/>.</summary>
public sealed class SetRespawnPositionTrigger : Component
{
    /// <summary>Where the hero comes back after a fall once it has passed this area.</summary>
    public Transform? newRespawn;

    protected override void OnTriggerBegan(Collider other)
    {
        // The hero's combat side holds the point; its trigger body is the hero's root.
        PlayerCombat? combat = other.Object.Get<PlayerCombat>() ?? other.Object.Get<PlayerInteraction>()?.playerCombatScript;
        if (combat is { respawnPoint: { } point } && newRespawn is not null)
        {
            point.Position = newRespawn.Position;
        }
    }
}

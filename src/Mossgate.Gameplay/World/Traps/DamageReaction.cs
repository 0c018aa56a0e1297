using Mossgate.Engine.Physics;
using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Enemies.Ai;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Traps;

/// <summary>
/// A hurt zone's damage (the area is tagged "Hurt"; the hero's interaction side runs the hero's damage clock),
/// and a creature's bite. Knocked-about enemies that land in a zone take a share of it.
/// </summary>
public sealed class DamageReaction : Component
{
    public const string HurtTag = PlayerInteraction.HurtTag;

    public int damage;
    public PlayerInteraction? playerInteractionScript;

    /// <summary>One tick of the hero's hazard damage.</summary>
    public void damageReact() => playerInteractionScript!.DamageLoop(damage);

    protected override void OnCreated() => playerInteractionScript = Stage.Find(WorldObjects.Player)?.Get<PlayerInteraction>();

    protected override void OnTriggerBegan(Collider other)
    {
        if (other.Object.Get<EnemyAi>() is not null)
        {
            TrapDamage.KnockedEnemyEntered(other.Object, damage);
        }
    }
}

using Mossgate.Engine.Scenes;
using Mossgate.Gameplay.Player.Interaction;

namespace Mossgate.Gameplay.World.Hazards;

/// <summary>
/// A hurt that the hero takes on the hazard clock: a hurt zone's, or a creature's bite while it touches the hero.
/// </summary>
public sealed class DamageReaction : Component
{
    public const string PlayerName = "Player2D";

    public int damage = 10;
    public PlayerInteraction? playerInteractionScript;

    /// <summary>One tick of the hero's hazard clock with this damage.</summary>
    public void damageReact() => playerInteractionScript?.DamageLoop(damage);

    protected override void OnCreated() => playerInteractionScript = Stage.Find(PlayerName)?.Get<PlayerInteraction>();
}

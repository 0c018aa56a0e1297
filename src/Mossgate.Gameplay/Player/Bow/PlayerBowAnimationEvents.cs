using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>On the bow's animated object: relays the shot clip's release point and end to the bow.</summary>
public sealed class PlayerBowAnimationEvents : Component
{
    public const string ShootPointEvent = "_ShootPoint";
    public const string AfterShootEvent = "_AfterShoot";

    public PlayerBowCombat? playerBowCombatScript;

    public void _ShootPoint() => playerBowCombatScript?.ShootPoint();

    public void _AfterShoot() => playerBowCombatScript?.AfterShoot();

    protected override void OnCreated()
    {
        if (Get<Animator>() is Animator animator)
        {
            animator.Events.Bind(ShootPointEvent, _ShootPoint);
            animator.Events.Bind(AfterShootEvent, _AfterShoot);
        }
    }
}

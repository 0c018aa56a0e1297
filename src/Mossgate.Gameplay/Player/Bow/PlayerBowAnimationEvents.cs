using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Player.Bow;

/// <summary>On the bow's animated object: relays the shot clip's release point and end to the bow.</summary>
public sealed class PlayerBowAnimationEvents : Component
{
    public const string ShootPointEvent = "_ShootPoint";
    public const string AfterShootEvent = "_AfterShoot";

    /// <summary>The shot's state, which the next draw may leave before the clip's end.</summary>
    public const string ReleaseState = "BowRelease";

    public PlayerBowCombat? playerBowCombatScript;

    public void _ShootPoint() => playerBowCombatScript?.ShootPoint();

    public void _AfterShoot() => playerBowCombatScript?.AfterShoot();

    protected override void OnCreated()
    {
        if (Get<Animator>() is Animator animator)
        {
            animator.Events.Bind(ShootPointEvent, _ShootPoint);
            animator.Events.Bind(AfterShootEvent, _AfterShoot);
            animator.AddBehaviour(ReleaseState, new ShotEnd(this));
        }
    }

    /// <summary>A shot cut short by the next draw still ends, or the bow would never be idle again.</summary>
    private sealed class ShotEnd(PlayerBowAnimationEvents relay) : StateBehaviour
    {
        public override void OnStateExit(Animator animator, AnimatorState state) => relay.playerBowCombatScript?.FinishShot();
    }
}

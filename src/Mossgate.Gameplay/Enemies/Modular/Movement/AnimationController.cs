/*
 * Copies the AI's facing, speed and combat flag into the animator's parameters. It does not update
 * by itself: ChaseTargetState, GoingBackState and DefensiveCombat call UpdateParameters at the end
 * of their own updates, so the values are as fresh as the last such call.
 */
using Mossgate.Engine.Animation;
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>The bridge from the AI's facing, speed and combat flag to the enemy's animator.</summary>
public sealed class AnimationController : Component
{
    public const string HorizontalParameter = "HorizontalMovement";
    public const string VerticalParameter = "VerticalMovement";
    public const string SpeedParameter = "Speed";
    public const string InCombatParameter = "inCombat";

    public AIStateController? _aiController;
    public SetDirection? _directionScript;
    public CombatStateController? combatScript;
    public Animator? animator;
    public float animatorOriginalSpeed;

    public void UpdateParameters()
    {
        // Without a direction script, facing and speed keep their last values, while the combat
        // flag below is still written.
        if (_directionScript is not null)
        {
            animator!.SetFloat(HorizontalParameter, _directionScript.faceDirection.X);
            animator.SetFloat(VerticalParameter, _directionScript.faceDirection.Y);
            animator.SetFloat(SpeedParameter, _aiController!._aiMovement!.GetSpeed());
        }

        animator!.SetBool(InCombatParameter, combatScript!.inCombat);
    }

    public void PlayAnimation(string anim) => animator!.Play(anim);

    public void SetAnimatorSpeed(float spd) => animator!.Speed = spd;

    public void ResetAnimatorSpeed() => animator!.Speed = animatorOriginalSpeed;

    protected override void OnCreated()
    {
        animator = Get<Animator>();
        // Taken before the speed is changed here, so a speed of 1 set to 0.5 goes back to 1 on
        // reset.
        animatorOriginalSpeed = animator!.Speed;
    }
}

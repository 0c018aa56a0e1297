using Mossgate.Engine.Animation;

namespace Mossgate.Gameplay.Player.Combat;

/// <summary>On the hero animator's attack states: a swing may be cut short as it starts, is kept going by a pending
/// press, and resets the combo as it is left.</summary>
public sealed class ComboBehaviours : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorState state) =>
        ComboAnimationEvents.GetInstance(animator.Stage)?._CancelAttackPossible();

    public override void OnStateUpdate(Animator animator, AnimatorState state)
    {
        if (PlayerCombat.GetInstance(animator.Stage) is { AttackButtonTriggered: true } combat)
        {
            combat.isAttacking = true;
        }
    }

    public override void OnStateExit(Animator animator, AnimatorState state) =>
        ComboAnimationEvents.GetInstance(animator.Stage)?._ComboReset();
}

namespace Mossgate.Engine.Animation;

/// <summary>
/// Code attached to an animator state (<see cref="Animator.AddBehaviour"/>): told when the state is entered,
/// on every animator update while it plays, and when it is left.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state)
    {
    }

    public virtual void OnStateUpdate(Animator animator, AnimatorState state)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorState state)
    {
    }
}

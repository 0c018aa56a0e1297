/*
 * Follows the hero on the movement controller's tick, aiming the path at the hero's transform anew
 * each time. Distance then decides what follows: OnCombatAiState within combat range,
 * GoingBackState beyond the stop-chase range.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>At full speed after the hero, until it is within combat range or has got away.</summary>
public sealed class ChaseTargetState(AIStateController aiController) : AIState(aiController)
{
    public new float duration = 5f;

    /// <summary>
    /// The flag outlives this state; GoingBackState clears it after the first half of its wait.
    /// </summary>
    public override void EnterState() => _aiController._combatController!.inCombat = true;

    public override IEnumerator<Wait> StateCoroutine()
    {
        _aiController.currentStateName = AIStateController.ChaseName;
        _aiController._aiMovement!.SetSpeed(1f);
        yield return Wait.Seconds(1f);
    }

    public override void UpdateState()
    {
        AIStateController ai = _aiController;
        // The aggression manager may have pointed the destination at a post, so the hero is set
        // again before the path is refreshed.
        ai._setDestination!.SetDestinationPos(ai._checkThreat!.playerTransform!);
        ai._setDestination.SetPathDestination();
        if (ai._checkThreat.CheckCombatRange())
        {
            ai.SwitchState(new OnCombatAiState(ai));
        }

        if (ai._checkThreat.CheckStopChaseRange())
        {
            ai.SwitchState(new GoingBackState(ai));
        }

        ai._animationController!.UpdateParameters();
    }
}

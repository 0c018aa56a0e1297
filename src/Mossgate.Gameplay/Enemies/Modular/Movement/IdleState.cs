/*
 * Resting movement state, entered afresh whenever AIStateController is enabled and when
 * GoingBackState reaches home. Each tick it looks for the hero and starts a chase on finding it,
 * then checks whether the enemy is still visible.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Standing still, watching for the hero; off screen it puts the AI to sleep.</summary>
public sealed class IdleState(AIStateController aiController) : AIState(aiController)
{
    public new float duration = 5f;

    public override void EnterState()
    {
        AIMovement movement = _aiController._aiMovement!;
        movement._speedFactor = 0f;
        movement._currentSpeed = 0f;
    }

    public override IEnumerator<Wait> StateCoroutine()
    {
        _aiController.currentStateName = AIStateController.IdleName;
        _aiController._aiMovement!.SetSpeed(0f);
        yield return Wait.Seconds(AIStateController.StateRoutineSeconds);
    }

    public override void UpdateState()
    {
        if (_aiController._checkThreat!.CheckPlayerAround())
        {
            _aiController.SwitchState(new ChaseTargetState(_aiController));
        }

        if (!_aiController.IsVisible)
        {
            _aiController.Log.Info("go to sleep from idle");
            // This disables the controller, which stops its tick, and deactivates the AI base;
            // enabling it again starts a new tick and a new idle state.
            _aiController.SetControllerSleep();
        }
    }
}

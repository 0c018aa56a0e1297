using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// Having lost the hero: stands for ten seconds, then walks home at full speed and idles there; it turns
/// back to the hero whenever it senses it again.
/// </summary>
public sealed class GoingBackState(AIStateController aiController) : AIState(aiController)
{
    /// <summary>Each half of the wait before the walk home.</summary>
    public const float WaitSeconds = 5f;

    public new float duration = 5f;
    public bool startReturn;

    public override void EnterState()
    {
        AIMovement movement = _aiController._aiMovement!;
        movement._speedFactor = 0f;
        movement._currentSpeed = 0f;
    }

    public override IEnumerator<Wait> StateCoroutine()
    {
        _aiController.currentStateName = AIStateController.GoingBackName;
        yield return Wait.Seconds(WaitSeconds);
        _aiController.Log.Info("Stop chase");
        _aiController._combatController!.inCombat = false;
        _aiController._aiMovement!.SetSpeed(0f);
        yield return Wait.Seconds(WaitSeconds);
        _aiController._checkThreat!.ClearTarget();
        startReturn = true;
    }

    public override void UpdateState()
    {
        AIStateController ai = _aiController;
        if (ai._checkThreat!.CheckPlayerAround())
        {
            ai.SwitchState(new ChaseTargetState(ai));
        }

        if (ai._setDestination!.CheckReturnStartPosition())
        {
            ai.SwitchState(new IdleState(ai));
            ai.Log.Info("Going Back");
        }

        if (startReturn)
        {
            ai._setDestination.ReturnToStartPosition();
            ai._aiMovement!.SetSpeed(1f);
            ai.Log.Info("Going Back");
        }

        ai._animationController!.UpdateParameters();
    }
}

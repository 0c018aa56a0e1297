/*
 * Resting state of the hit layer, entered on the controller's first frame and again when a knock's
 * routine runs out. Its own routine only waits and logs, so it lasts until PassiveCombatController
 * passes on a sword hit.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Standing: a sword hit knocks the enemy.</summary>
public sealed class GroundedState(PassiveCombatController passiveController) : PassiveState(passiveController)
{
    public new float duration = 5f;

    public override void EnterState() => _passiveController.currentStateName = PassiveCombatController.GroundedName;

    public override IEnumerator<Wait> StateCoroutine()
    {
        yield return Wait.Seconds(PassiveCombatController.IdleRoutineSeconds);
        _passiveController.Log.Info("null");
    }

    public override void SwordHit() => _passiveController.SwitchState(new BasicKnockState(_passiveController));
}

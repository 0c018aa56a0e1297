using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A short shake that only leads to itself; no hit leads into it today.</summary>
public sealed class ShakeKnockState(PassiveCombatController passiveController) : PassiveState(passiveController)
{
    public new float duration = 1f;

    public override void EnterState() => _passiveController.currentStateName = PassiveCombatController.GroundedName;

    public override IEnumerator<Wait> StateCoroutine()
    {
        yield return Wait.Seconds(PassiveCombatController.IdleRoutineSeconds);
        _passiveController.Log.Info("null");
    }

    public override void SwordHit() => _passiveController.SwitchState(new ShakeKnockState(_passiveController));
}

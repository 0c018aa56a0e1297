using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// A four-second knock: the combat layer is parked, the knock plays from its start, and when it ends the
/// combat layer takes up keeping station again. Each hit during the knock starts the four seconds anew.
/// </summary>
public sealed class BasicKnockState(PassiveCombatController passiveController) : PassiveState(passiveController)
{
    public const string KnockAnimation = "Knock1";
    public const float KnockSeconds = 4f;

    public new float duration = KnockSeconds;

    /// <summary>Kept for designers: the length of the knock's clip.</summary>
    public float clipDuration;

    public override void EnterState()
    {
        CombatStateController combat = _passiveController._combatController!;
        combat.SwitchState(new SleepCombat(combat));
        _passiveController.CallHitEffects();
        combat._aiController!._animationController!.animator!.Play(KnockAnimation, fromStart: true);
    }

    public override IEnumerator<Wait> StateCoroutine()
    {
        _passiveController.currentStateName = PassiveCombatController.BasicKnockName;
        yield return Wait.Seconds(duration);
        _passiveController.SwitchState(new GroundedState(_passiveController));
    }

    public override void SwordHit() => _passiveController.SwitchState(new BasicKnockState(_passiveController));

    public override void ExitState()
    {
        CombatStateController combat = _passiveController._combatController!;
        combat.SwitchState(new DefensiveCombat(combat));
    }
}

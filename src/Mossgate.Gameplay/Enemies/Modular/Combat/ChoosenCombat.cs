using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Plays the chosen action where the enemy stands, then goes back to keeping station. An action is its animation.</summary>
public sealed class ChoosenCombat(CombatStateController combatController) : CombatState(combatController)
{
    public const float ActionSeconds = 2f;

    public new float duration = 5f;

    public override void EnterState() =>
        _combatController._aiController!._animationController!.animator!.Play(_combatController.currentAction!.animationName);

    public override IEnumerator<Wait> StateCoroutine()
    {
        _combatController.currentStateName = CombatStateController.ChoosenName;
        _combatController._aiController!._aiMovement!.SetSpeed(0f);
        yield return Wait.Seconds(ActionSeconds);
        _combatController.SwitchState(new DefensiveCombat(_combatController));
    }
}

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Hands the enemy to its combat layer, which hands it back to the chase when the hero leaves combat range.</summary>
public sealed class OnCombatAiState(AIStateController aiController) : AIState(aiController)
{
    public new float duration = 5f;
    public bool startReturn;

    public override void EnterState()
    {
        _aiController.currentStateName = AIStateController.OnCombatName;
        CombatStateController combat = _aiController._combatController!;
        combat.SwitchState(new DefensiveCombat(combat));
    }

    public override void UpdateState() => _aiController.Log.Info("OnCombataiState");
}

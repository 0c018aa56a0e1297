using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>Out of combat, or parked during a knock: nothing happens until the movement layer hands the enemy over.</summary>
public sealed class SleepCombat(CombatStateController combatController) : CombatState(combatController)
{
    public new float duration = 5f;

    public override IEnumerator<Wait> StateCoroutine()
    {
        _combatController.currentStateName = CombatStateController.SleepName;
        yield return Wait.Seconds(1f);
    }
}

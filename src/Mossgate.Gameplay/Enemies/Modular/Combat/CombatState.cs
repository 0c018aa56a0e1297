using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A combat state of the modular AI, run every frame by its combat controller.</summary>
public abstract class CombatState(CombatStateController combatController) : IModularState
{
    public CombatStateController _combatController = combatController;
    public float duration;

    public virtual void EnterState()
    {
    }

    public virtual void UpdateState()
    {
    }

    public virtual void ExitState()
    {
    }

    public virtual void CheckSwitchStates()
    {
    }

    public virtual void InitializeSubStates()
    {
    }

    public virtual IEnumerator<Wait> StateCoroutine()
    {
        yield break;
    }
}

using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A movement state of the modular AI: made anew at each switch, run on the controller's tick.</summary>
public abstract class AIState(AIStateController aiController) : IModularState
{
    public AIStateController _aiController = aiController;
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

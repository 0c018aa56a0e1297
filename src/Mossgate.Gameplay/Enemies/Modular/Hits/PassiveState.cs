/*
 * Base of the hit layer's states, whose entry, exit and routine are driven by the controller's
 * state slot. PassiveCombatController forwards sword hits to the current state, and the empty
 * defaults let a state override only what it reacts to.
 */
using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>A hit-reaction state of the modular AI; a state's hits decide what comes next.</summary>
public abstract class PassiveState(PassiveCombatController passiveController) : IModularState
{
    public PassiveCombatController _passiveController = passiveController;
    public float duration;

    public virtual void EnterState()
    {
    }

    public virtual IEnumerator<Wait> StateCoroutine()
    {
        yield break;
    }

    public virtual void SwordHit()
    {
    }

    public virtual void SwordHeavyHit()
    {
    }

    public virtual void ArrowHit()
    {
    }

    public virtual void UpdateState()
    {
    }

    public virtual void ExitState()
    {
    }

    public virtual void SwitchStates()
    {
    }
}

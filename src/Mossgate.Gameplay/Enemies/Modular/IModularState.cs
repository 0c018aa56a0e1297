using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>What the three layers' state slots need of a state: its entry, its exit and its timed routine.</summary>
public interface IModularState
{
    void EnterState();

    void ExitState();

    IEnumerator<Wait> StateCoroutine();
}

using Mossgate.Engine.Scenes;

namespace Mossgate.Gameplay.Enemies.Modular;

/// <summary>
/// One running state and its routine. A switch leaves the old state, stops its routine, takes the new one's
/// routine, enters the new state and then begins the routine, whose first step runs at once.
/// </summary>
public sealed class StateSlot<T>
    where T : class, IModularState
{
    public T? Current { get; private set; }

    public Routine? Routine { get; private set; }

    public void Switch(Component owner, T next)
    {
        Current?.ExitState();
        Routine?.Stop();
        Routine = null;
        Current = next;
        IEnumerator<Wait> steps = next.StateCoroutine();
        next.EnterState();

        // The entry may already have switched on again; only the state that is still current begins its routine.
        if (Current == next)
        {
            Routine = owner.StartRoutine(steps);
        }
    }
}

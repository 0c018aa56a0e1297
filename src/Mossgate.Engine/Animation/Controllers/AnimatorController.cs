namespace Mossgate.Engine.Animation;

/// <summary>
/// The state machine an animator runs: parameters with defaults, states, their transitions, transitions from
/// any state, the default state, and optionally the two float parameters that give the facing.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController(string name, IReadOnlyList<AnimatorParameter> parameters, IReadOnlyList<AnimatorState> states,
        int defaultState, AnimatorTransition[] anyState, int facingX = -1, int facingY = -1, Rig? rig = null)
    {
        if (states.Count == 0)
        {
            throw new ArgumentException($"Controller '{name}' needs at least one state.");
        }

        Name = name;
        Parameters = parameters;
        States = states;
        DefaultState = defaultState;
        AnyState = anyState;
        FacingX = facingX;
        FacingY = facingY;
        Rig = rig;
        foreach (AnimatorState s in states)
        {
            stateIndex[s.Name] = s.Index;
        }

        foreach (AnimatorParameter p in parameters)
        {
            parameterIndex[p.Name] = p.Index;
        }
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    public int DefaultState { get; }

    /// <summary>Transitions tried before the current state's own, whatever state plays.</summary>
    public AnimatorTransition[] AnyState { get; }

    /// <summary>Float parameters read as the facing each frame, or -1 when the code sets the facing itself.</summary>
    public int FacingX { get; }

    public int FacingY { get; }

    /// <summary>The skeleton the clips move, if any.</summary>
    public Rig? Rig { get; }

    public int StateIndex(string name) => stateIndex.TryGetValue(name, out int i) ? i : -1;

    public int ParameterIndex(string name) => parameterIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>Every event name that the states' clips raise, for checking that each has a handler.</summary>
    public IEnumerable<string> EventNames() =>
        States.SelectMany(s => s.Clips()).Distinct().SelectMany(c => c.Events.ToArray()).Select(e => e.Name).Distinct();

    public override string ToString() => Name;
}

namespace Mossgate.Engine.Animation;

/// <summary>A state of a controller: the clip it plays (or one per view), its speed and looping, and its transitions.</summary>
public sealed class AnimatorState
{
    private readonly AnimationClip?[] byView = new AnimationClip?[RigViews.Count];

    public AnimatorState(string name, int index, AnimationClip? clip, IReadOnlyDictionary<RigView, AnimationClip>? clipsByView = null)
    {
        Name = name;
        Index = index;
        Clip = clip;
        if (clipsByView is not null)
        {
            foreach (var (view, c) in clipsByView)
            {
                byView[(int)view] = c;
            }
        }
    }

    public string Name { get; }

    public int Index { get; }

    /// <summary>The clip for views without their own; null for a state that only holds the rest pose.</summary>
    public AnimationClip? Clip { get; }

    /// <summary>Multiplies the passing of the state's time; never below zero.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Overrides the clip's own looping when set.</summary>
    public bool? Loop { get; init; }

    public AnimatorTransition[] Transitions { get; internal set; } = [];

    /// <summary>The clip this state plays in <paramref name="view"/>.</summary>
    public AnimationClip? ClipFor(RigView view) => byView[(int)view] ?? Clip ?? byView[(int)RigView.Side];

    /// <summary>Whether <paramref name="clip"/> loops in this state.</summary>
    public bool Loops(AnimationClip clip) => Loop ?? clip.Loop;

    /// <summary>Every clip the state may play, each once.</summary>
    public IEnumerable<AnimationClip> Clips() =>
        byView.Append(Clip).OfType<AnimationClip>().Distinct();

    public override string ToString() => Name;
}

using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Sequences;

/// <summary>
/// Plays one sequence in scaled time. Signals and timed actions fire once each and in order, even
/// when one frame passes several; a signal nobody bound is an error, reported once per name.
/// </summary>
public sealed class SequencePlayer : Component
{
    private readonly Dictionary<string, Action> bindings = new(StringComparer.Ordinal);
    private readonly HashSet<string> reportedUnbound = new(StringComparer.Ordinal);
    private int nextKey;

    public Sequence? Sequence { get; set; }

    /// <summary>Seconds between <see cref="Play"/> and the sequence's time 0.</summary>
    public float LeadIn { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Time into the sequence; negative during the lead-in.</summary>
    public float Time { get; private set; }

    /// <summary>Raised once when a sequence reaches its end.</summary>
    public event Action<SequencePlayer>? Finished;

    /// <summary>Answers the named signal with <paramref name="handler"/>.</summary>
    public void Bind(string signal, Action handler) => bindings[signal] = handler;

    /// <summary>The signals of the sequence that have no handler; the content check reads this.</summary>
    public IEnumerable<string> UnboundSignals()
    {
        if (Sequence is null)
        {
            yield break;
        }

        foreach (string name in Sequence.SignalNames())
        {
            if (!bindings.ContainsKey(name))
            {
                yield return name;
            }
        }
    }

    public void Play()
    {
        if (Sequence is null)
        {
            Log.Error($"{Object.Path}: no sequence to play.");
            return;
        }

        Time = -LeadIn;
        nextKey = 0;
        IsPlaying = true;
        Advance(0f);
    }

    protected internal override void OnFrame()
    {
        if (IsPlaying)
        {
            Advance(DeltaTime);
        }
    }

    protected internal override void OnDisabled() => IsPlaying = false;

    private void Advance(float dt)
    {
        Sequence sequence = Sequence!;
        Time += dt;
        IReadOnlyList<SequenceKey> keys = sequence.Keys;
        while (IsPlaying && nextKey < keys.Count && keys[nextKey].Time <= Time)
        {
            Fire(keys[nextKey++]);
        }

        if (!IsPlaying)
        {
            return;
        }

        foreach (SequenceTween tween in sequence.Tweens)
        {
            if (Time >= tween.Start && Time - dt <= tween.End)
            {
                float span = tween.End - tween.Start;
                float t = span <= 0f ? 1f : (Time - tween.Start) / span;
                tween.Apply(this, tween.Ease(t));
            }
        }

        if (Time >= sequence.Duration && nextKey >= keys.Count)
        {
            IsPlaying = false;
            Finished?.Invoke(this);
        }
    }

    private void Fire(SequenceKey key)
    {
        if (key.Action is not null)
        {
            key.Action(this);
            return;
        }

        if (bindings.TryGetValue(key.Signal!, out Action? handler))
        {
            handler();
        }
        else if (reportedUnbound.Add(key.Signal!))
        {
            Log.Error($"{Object.Path}: sequence '{Sequence!.Name}' raised '{key.Signal}', which nothing answers.");
        }
    }
}

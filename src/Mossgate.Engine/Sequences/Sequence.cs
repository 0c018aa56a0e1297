namespace Mossgate.Engine.Sequences;

/// <summary>
/// An authored cut-scene: timed signals, timed actions and tweens over a length of time. Built in
/// code by the content, played by a <see cref="SequencePlayer"/>.
/// </summary>
public sealed class Sequence
{
    private readonly List<SequenceKey> keys = [];
    private readonly List<SequenceTween> tweens = [];

    public Sequence(string name, float duration)
    {
        Name = name;
        Duration = Math.Max(0f, duration);
    }

    public string Name { get; }

    public float Duration { get; }

    internal IReadOnlyList<SequenceKey> Keys => keys;

    internal IReadOnlyList<SequenceTween> Tweens => tweens;

    /// <summary>Raises the named signal at <paramref name="time"/>; the player's bindings answer it.</summary>
    public Sequence Signal(float time, string name)
    {
        Insert(new SequenceKey(time, name, null));
        return this;
    }

    /// <summary>Runs <paramref name="action"/> at <paramref name="time"/>.</summary>
    public Sequence At(float time, Action<SequencePlayer> action)
    {
        Insert(new SequenceKey(time, null, action));
        return this;
    }

    /// <summary>Calls <paramref name="apply"/> with 0..1 (eased) every frame from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public Sequence Tween(float start, float end, Action<SequencePlayer, float> apply, Func<float, float>? ease = null)
    {
        tweens.Add(new SequenceTween(start, Math.Max(start, end), apply, ease ?? Ease.InOut));
        return this;
    }

    internal IEnumerable<string> SignalNames()
    {
        foreach (SequenceKey key in keys)
        {
            if (key.Signal is not null)
            {
                yield return key.Signal;
            }
        }
    }

    private void Insert(SequenceKey key)
    {
        // Keys stay in time order; equal times keep the order in which they were written.
        int at = keys.Count;
        while (at > 0 && keys[at - 1].Time > key.Time)
        {
            at--;
        }

        keys.Insert(at, key);
    }
}

internal readonly record struct SequenceKey(float Time, string? Signal, Action<SequencePlayer>? Action);

internal readonly record struct SequenceTween(float Start, float End, Action<SequencePlayer, float> Apply, Func<float, float> Ease);

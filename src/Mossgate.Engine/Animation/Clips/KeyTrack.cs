using System.Numerics;

namespace Mossgate.Engine.Animation;

/// <summary>
/// One animated channel of one bone: keys of up to four numbers each, sampled without allocating.
/// Each key's easing shapes the way from it to the next key.
/// </summary>
public sealed class KeyTrack
{
    private readonly float[] times;
    private readonly Easing[] eases;
    private readonly Vector4[] values;

    /// <param name="stepOnly">Values that cannot blend (a piece, visibility) always hold until the next key.</param>
    public KeyTrack(float[] times, Vector4[] values, Easing[] eases, bool stepOnly = false)
    {
        if (times.Length == 0 || times.Length != values.Length || times.Length != eases.Length)
        {
            throw new ArgumentException("A track needs one time, value and easing per key, and at least one key.");
        }

        this.times = times;
        this.values = values;
        this.eases = eases;
        StepOnly = stepOnly;
    }

    public bool StepOnly { get; }

    public int KeyCount => times.Length;

    /// <summary>The value at <paramref name="time"/> seconds; before the first key the first value, after the last the last.</summary>
    public Vector4 Sample(float time)
    {
        int last = times.Length - 1;
        if (time <= times[0])
        {
            return values[0];
        }

        if (time >= times[last])
        {
            return values[last];
        }

        // The last key at or before the time; binary search keeps long tracks cheap.
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (times[mid] <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        if (StepOnly || eases[lo] == Easing.Step)
        {
            return values[lo];
        }

        float span = times[hi] - times[lo];
        float t = span <= 0f ? 1f : Ease.Apply(eases[lo], (time - times[lo]) / span);
        return Vector4.Lerp(values[lo], values[hi], t);
    }
}

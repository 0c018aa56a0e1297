/*
 * Collects sound by adding: Mix, MixSide and MixBuffer sum into what the channels already hold,
 * through Add. Nothing limits the level on the way, so Peak and Scale are there to measure and
 * correct it afterwards. Resize replaces the channel arrays, so an array fetched from Channels
 * earlier no longer belongs to the buffer.
 */
namespace Mossgate.Bake.Sound;

/// <summary>Float samples by channel at the bake rate; what the renderers mix into.</summary>
public sealed class AudioBuffer
{
    public const int SampleRate = 44100;

    public AudioBuffer(int channels, int length)
    {
        Channels = [.. Enumerable.Range(0, channels).Select(_ => new float[length])];
    }

    public float[][] Channels { get; private set; }

    public int Length => Channels[0].Length;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Adds a mono signal at <paramref name="offset"/> samples, panned -1 (left) to 1 (right) at equal power.</summary>
    public void Mix(float[] mono, int offset, double gain, double pan)
    {
        if (Channels.Length == 1)
        {
            Add(Channels[0], mono, offset, gain);
            return;
        }
        // Maps pan to an angle from 0 to π/2, where the squared gains have a constant sum. The
        // factor √2 makes the centre pass unchanged: pan 0 gives 1 on both sides, pan -1 gives
        // about 1.414 and 0.
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        Add(Channels[0], mono, offset, gain * Math.Cos(angle) * Math.Sqrt(2));
        Add(Channels[1], mono, offset, gain * Math.Sin(angle) * Math.Sqrt(2));
    }

    /// <summary>Adds a signal to the left and subtracts it from the right: width for noise beds.</summary>
    public void MixSide(float[] side, int offset, double gain)
    {
        if (Channels.Length == 1)
            return;
        Add(Channels[0], side, offset, gain);
        Add(Channels[1], side, offset, -gain);
    }

    public void MixBuffer(AudioBuffer other, int offset, double gain)
    {
        // A mono source feeds both sides of a stereo buffer; a mono buffer takes only the first
        // channel of a stereo source.
        for (var c = 0; c < Channels.Length; c++)
            Add(Channels[c], other.Channels[Math.Min(c, other.Channels.Length - 1)], offset, gain);
    }

    public void Resize(int length)
    {
        Channels = [.. Channels.Select(ch =>
        {
            var copy = new float[length];
            Array.Copy(ch, copy, Math.Min(length, ch.Length));
            return copy;
        })];
    }

    public double Peak() => Channels.Max(ch => ch.Length == 0 ? 0 : ch.Max(MathF.Abs));

    public void Scale(double gain)
    {
        foreach (var ch in Channels)
        {
            for (var i = 0; i < ch.Length; i++)
                ch[i] = (float)(ch[i] * gain);
        }
    }

    private static void Add(float[] target, float[] source, int offset, double gain)
    {
        // Whatever falls outside the target is dropped: offset -3 starts at target 0 with source
        // sample 3.
        var end = Math.Min(target.Length, offset + source.Length);
        for (var i = Math.Max(0, offset); i < end; i++)
            target[i] += (float)(source[i - offset] * gain);
    }
}

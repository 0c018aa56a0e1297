namespace Mossgate.Engine.Audio;

/// <summary>A decoded sound: 16-bit PCM samples, interleaved by channel, ready to hand to a device.</summary>
public sealed class SoundClip
{
    /// <summary>Makes a clip; <paramref name="samples"/> holds whole frames of <paramref name="channels"/> samples each.</summary>
    public SoundClip(string name, int sampleRate, int channels, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{name}: {samples.Length} samples do not make whole frames of {channels} channels", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = samples;
        FrameCount = samples.Length / channels;
    }

    private SoundClip(string name, int sampleRate, int channels, int frameCount)
    {
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        Samples = [];
        FrameCount = frameCount;
    }

    /// <summary>The same clip without its samples: enough for timing while a device plays the file itself.</summary>
    public SoundClip WithoutSamples() => new(Name, SampleRate, Channels, FrameCount);

    /// <summary>A clip of <paramref name="frameCount"/> frames known only by its timing, its samples left unread.</summary>
    internal static SoundClip Timing(string name, int sampleRate, int channels, int frameCount) => new(name, sampleRate, channels, frameCount);

    /// <summary>The clip's name: its file name without the extension.</summary>
    public string Name { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 for mono, 2 for stereo (left first).</summary>
    public int Channels { get; }

    /// <summary>Interleaved 16-bit samples.</summary>
    public short[] Samples { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>Length in seconds.</summary>
    public double Duration => (double)FrameCount / SampleRate;

    /// <summary>The samples scaled to -1..1, for mixers that work in floats.</summary>
    public float[] ToFloats()
    {
        var result = new float[Samples.Length];
        for (var i = 0; i < Samples.Length; i++)
            result[i] = Samples[i] / 32768f;
        return result;
    }
}

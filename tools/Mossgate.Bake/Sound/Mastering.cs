using BiQuad = NWaves.Filters.BiQuad;

namespace Mossgate.Bake.Sound;

/// <summary>The last steps of every bake: no DC, a seamless loop or short fades, and one loudness per kind.</summary>
public static class Mastering
{
    /// <summary>Highest sample allowed, in dBFS; leaves room for rounding and resampling in the player.</summary>
    public const double PeakCeilingDb = -1.5;

    /// <summary>Effects: the loudest 400 ms, weighted. Ambiences sit well under the action, music between.</summary>
    public const double EffectLoudnessDb = -15;
    public const double AmbienceLoudnessDb = -32;
    public const double MusicLoudnessDb = -19;

    /// <summary>The most the limiter may take off a peak; beyond that a sound is left quieter instead of squashed.</summary>
    public const double LimiterRangeDb = 6;

    private const double DcCutHz = 20;
    private const double FadeInSeconds = 0.002;
    private const double FadeOutSeconds = 0.01;

    /// <summary>Finishes a rendered sound in place and returns its loudness after levelling.</summary>
    public static double Finish(AudioBuffer buffer, SoundKind kind, bool loop, double crossfade, bool wrapTail = false)
    {
        RemoveDc(buffer);
        if (loop && wrapTail)
            WrapTail(buffer, AudioBuffer.Samples(crossfade));
        else if (loop)
            CrossfadeEnds(buffer, AudioBuffer.Samples(crossfade));
        else
            Fade(buffer);
        return Level(buffer, kind);
    }

    private static double Level(AudioBuffer buffer, SoundKind kind)
    {
        var target = kind switch
        {
            SoundKind.Ambience => AmbienceLoudnessDb,
            SoundKind.Music => MusicLoudnessDb,
            _ => EffectLoudnessDb,
        };
        var loudness = kind == SoundKind.Effect ? Loudness.Momentary(buffer) : Loudness.Integrated(buffer);
        var peak = buffer.Peak();
        if (peak <= 0)
            return double.NegativeInfinity;
        // Up to the target, but never asking the limiter to take more than its range off the peaks.
        var gainDb = Math.Min(target - loudness, PeakCeilingDb + LimiterRangeDb - Loudness.Db(peak));
        buffer.Scale(Math.Pow(10, gainDb / 20));
        var ceiling = Math.Pow(10, PeakCeilingDb / 20);
        if (buffer.Peak() > ceiling)
            Limiter.Apply(buffer, ceiling);
        return kind == SoundKind.Effect ? Loudness.Momentary(buffer) : Loudness.Integrated(buffer);
    }

    private static void RemoveDc(AudioBuffer buffer)
    {
        foreach (var ch in buffer.Channels)
        {
            var filter = new BiQuad.HighPassFilter(DcCutHz / AudioBuffer.SampleRate, 0.707);
            for (var i = 0; i < ch.Length; i++)
                ch[i] = filter.Process(ch[i]);
        }
    }

    // The sound was rendered one crossfade too long: blend that extra into the start so the end runs into it.
    private static void CrossfadeEnds(AudioBuffer buffer, int overlap)
    {
        var loopLength = buffer.Length - overlap;
        foreach (var ch in buffer.Channels)
        {
            for (var i = 0; i < overlap; i++)
            {
                var x = (double)i / overlap;
                ch[i] = (float)(ch[i] * Math.Sqrt(x) + ch[loopLength + i] * Math.Sqrt(1 - x));
            }
        }
        buffer.Resize(loopLength);
    }

    // Music rings on past its last bar; those tails belong over the first bars when it loops.
    private static void WrapTail(AudioBuffer buffer, int tail)
    {
        var loopLength = buffer.Length - tail;
        foreach (var ch in buffer.Channels)
        {
            for (var i = 0; i < tail; i++)
                ch[i % loopLength] += ch[loopLength + i];
        }
        buffer.Resize(loopLength);
    }

    private static void Fade(AudioBuffer buffer)
    {
        var fadeIn = Math.Min(buffer.Length / 2, AudioBuffer.Samples(FadeInSeconds));
        var fadeOut = Math.Min(buffer.Length / 2, AudioBuffer.Samples(FadeOutSeconds));
        foreach (var ch in buffer.Channels)
        {
            for (var i = 0; i < fadeIn; i++)
                ch[i] *= (float)Smooth((double)i / fadeIn);
            for (var i = 0; i < fadeOut; i++)
                ch[ch.Length - 1 - i] *= (float)Smooth((double)i / fadeOut);
        }
    }

    private static double Smooth(double x) => Math.Sin(x * Math.PI / 2) * Math.Sin(x * Math.PI / 2);
}

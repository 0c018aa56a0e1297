namespace Mossgate.Bake.Sound;

/// <summary>A feedback delay; on stereo the right side repeats half a beat later for width.</summary>
public static class Echo
{
    public static void Apply(AudioBuffer buffer, EchoSpec spec)
    {
        for (var c = 0; c < buffer.Channels.Length; c++)
        {
            var data = buffer.Channels[c];
            var delay = Math.Max(1, AudioBuffer.Samples(spec.Time * (c == 0 ? 1 : 1.5)));
            var line = new float[data.Length];
            for (var i = delay; i < data.Length; i++)
                line[i] = (float)(data[i - delay] + spec.Feedback * line[i - delay]);
            for (var i = 0; i < data.Length; i++)
                data[i] += (float)(line[i] * spec.Mix);
        }
    }

    /// <summary>Seconds until the repeats have fallen 60 dB.</summary>
    public static double Tail(EchoSpec spec) =>
        spec.Feedback <= 0.001 ? spec.Time * 1.5 : spec.Time * 1.5 * Math.Max(1, Math.Log(0.001) / Math.Log(spec.Feedback));
}

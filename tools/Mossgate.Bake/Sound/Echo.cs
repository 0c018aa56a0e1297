namespace Mossgate.Bake.Sound;

/// <summary>A feedback delay; on stereo the right side repeats half a beat later for width.</summary>
public static class Echo
{
    public static void Apply(AudioBuffer buffer, EchoSettings settings)
    {
        for (var c = 0; c < buffer.Channels.Length; c++)
        {
            var data = buffer.Channels[c];
            var delay = Math.Max(1, AudioBuffer.Samples(settings.Time * (c == 0 ? 1 : 1.5)));
            var line = new float[data.Length];
            for (var i = delay; i < data.Length; i++)
                line[i] = (float)(data[i - delay] + settings.Feedback * line[i - delay]);
            for (var i = 0; i < data.Length; i++)
                data[i] += (float)(line[i] * settings.Mix);
        }
    }

    /// <summary>Seconds until the repeats have fallen 60 dB.</summary>
    public static double Tail(EchoSettings settings) =>
        settings.Feedback <= 0.001 ? settings.Time * 1.5 : settings.Time * 1.5 * Math.Max(1, Math.Log(0.001) / Math.Log(settings.Feedback));
}

namespace Mossgate.Bake.Sound;

/// <summary>
/// A room: eight damped feedback combs in parallel, then four all-passes, per channel;
/// the right channel's lines are a little longer so the two sides differ.
/// </summary>
public static class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] AllPassLengths = [556, 441, 341, 225];
    private const int StereoSpread = 23;
    private const double InputGain = 0.015;
    private const double AllPassFeedback = 0.5;
    private const double MinFeedback = 0.7;
    private const double FeedbackRange = 0.28;
    private const double DampingRange = 0.4;

    private const double WetScale = 3;

    /// <summary>Blends the room into the sound: more room, a little less direct sound.</summary>
    public static void Apply(AudioBuffer buffer, ReverbSettings settings)
    {
        var wet = Wet(buffer, settings);
        for (var c = 0; c < buffer.Channels.Length; c++)
        {
            var data = buffer.Channels[c];
            var room = wet.Channels[c];
            for (var i = 0; i < data.Length; i++)
                data[i] = (float)(data[i] * (1 - settings.Mix * 0.5) + room[i] * settings.Mix);
        }
    }

    /// <summary>Only the room's answer to <paramref name="buffer"/>, at about the level of the sound itself.</summary>
    public static AudioBuffer Wet(AudioBuffer buffer, ReverbSettings settings)
    {
        var feedback = Feedback(settings);
        var damp = settings.Damping * DampingRange;
        // Both sides hear the sum, as a room would.
        var input = new float[buffer.Length];
        foreach (var ch in buffer.Channels)
        {
            for (var i = 0; i < input.Length; i++)
                input[i] += (float)(ch[i] * InputGain / buffer.Channels.Length);
        }

        var wet = new AudioBuffer(buffer.Channels.Length, buffer.Length);
        for (var c = 0; c < buffer.Channels.Length; c++)
        {
            var room = Room(input, feedback, damp, c * StereoSpread);
            for (var i = 0; i < room.Length; i++)
                wet.Channels[c][i] = (float)(room[i] * WetScale);
        }
        return wet;
    }

    /// <summary>Seconds until the room has fallen 60 dB.</summary>
    public static double Tail(ReverbSettings settings)
    {
        var meanDelay = CombLengths.Average() / AudioBuffer.SampleRate;
        return Math.Min(8, 3 * meanDelay / -Math.Log10(Feedback(settings)));
    }

    private static double Feedback(ReverbSettings settings) => MinFeedback + FeedbackRange * settings.Size;

    private static float[] Room(float[] input, double feedback, double damp, int spread)
    {
        var sum = new float[input.Length];
        foreach (var length in CombLengths)
        {
            var line = new float[length + spread];
            var at = 0;
            var store = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                var output = line[at];
                store = output * (1 - damp) + store * damp;
                line[at] = (float)(input[i] + store * feedback);
                at = (at + 1) % line.Length;
                sum[i] += output;
            }
        }
        foreach (var length in AllPassLengths)
        {
            var line = new float[length + spread];
            var at = 0;
            for (var i = 0; i < sum.Length; i++)
            {
                var delayed = line[at];
                var x = sum[i];
                line[at] = (float)(x + delayed * AllPassFeedback);
                sum[i] = delayed - x;
                at = (at + 1) % line.Length;
            }
        }
        return sum;
    }
}

using BiQuad = NWaves.Filters.BiQuad;

namespace Mossgate.Bake.Sound;

/// <summary>
/// A loudness measure in dB: the power of all channels after a weighting that, like the ear,
/// counts deep bass less and presence more.
/// </summary>
public static class Loudness
{
    private const double BassCutHz = 60;
    private const double PresenceHz = 1500;
    private const double PresenceGainDb = 4;
    private const double WindowSeconds = 0.4;
    private const double HopSeconds = 0.1;

    public static double Db(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-10));

    /// <summary>Over the whole sound; for beds and music.</summary>
    public static double Integrated(AudioBuffer buffer)
    {
        var power = WeightedPower(buffer);
        return PowerDb(power.Average());
    }

    /// <summary>Over its loudest 400 ms; a short effect is judged by its moment, not by its silence.</summary>
    public static double Momentary(AudioBuffer buffer)
    {
        var power = WeightedPower(buffer);
        // A sound shorter than the window counts as that much sound and silence, as the ear hears a click.
        var window = AudioBuffer.Samples(WindowSeconds);
        var hop = AudioBuffer.Samples(HopSeconds);
        var best = 0.0;
        for (var start = 0; start == 0 || start + window <= power.Length; start += hop)
        {
            double sum = 0;
            for (var i = start; i < Math.Min(power.Length, start + window); i++)
                sum += power[i];
            best = Math.Max(best, sum / window);
        }
        return PowerDb(best);
    }

    /// <summary>Plain RMS of all samples, in dBFS, for reports.</summary>
    public static double RmsDb(AudioBuffer buffer)
    {
        double sum = 0;
        long count = 0;
        foreach (var ch in buffer.Channels)
        {
            foreach (var x in ch)
                sum += x * x;
            count += ch.Length;
        }
        return PowerDb(sum / Math.Max(1, count));
    }

    private static double PowerDb(double power) => 10 * Math.Log10(Math.Max(power, 1e-20));

    private static double[] WeightedPower(AudioBuffer buffer)
    {
        var power = new double[buffer.Length];
        foreach (var ch in buffer.Channels)
        {
            var cut = new BiQuad.HighPassFilter(BassCutHz / AudioBuffer.SampleRate, 0.5);
            var presence = new BiQuad.HighShelfFilter(PresenceHz / AudioBuffer.SampleRate, 0.707, PresenceGainDb);
            for (var i = 0; i < ch.Length; i++)
            {
                var x = presence.Process(cut.Process(ch[i]));
                power[i] += x * x;
            }
        }
        return power;
    }
}

namespace Mossgate.Bake.Sound;

/// <summary>
/// Holds every sample under a ceiling by turning the gain down just before a peak and easing it back after,
/// all channels together so the stereo image does not shift.
/// </summary>
public static class Limiter
{
    private const double LookaheadSeconds = 0.002;
    private const double ReleaseSeconds = 0.06;

    public static void Apply(AudioBuffer buffer, double ceiling)
    {
        var n = buffer.Length;
        var need = new double[n];
        for (var i = 0; i < n; i++)
        {
            var peak = buffer.Channels.Max(ch => Math.Abs(ch[i]));
            need[i] = peak > ceiling ? ceiling / peak : 1;
        }

        var lookahead = Math.Max(1, AudioBuffer.Samples(LookaheadSeconds));
        var gain = new double[n];
        // Backward: start falling a look-ahead before each peak, in a straight line, so the gain never snaps.
        var next = 1.0;
        for (var i = n - 1; i >= 0; i--)
        {
            next = Math.Min(need[i], next + 1.0 / lookahead);
            gain[i] = next;
        }
        // Forward: recover slowly after the peak has passed.
        var recover = 1 - Math.Exp(-1 / (ReleaseSeconds * AudioBuffer.SampleRate));
        var held = gain[0];
        for (var i = 0; i < n; i++)
        {
            held = Math.Min(gain[i], held + (1 - held) * recover);
            gain[i] = held;
        }

        foreach (var ch in buffer.Channels)
        {
            for (var i = 0; i < n; i++)
                ch[i] = (float)(ch[i] * gain[i]);
        }
    }
}

namespace Mossgate.Bake.Sound;

/// <summary>A slow random wander between -1 and 1, a new target about <c>rate</c> times a second; for gusts and drifts.</summary>
public sealed class SmoothNoise
{
    private readonly Rng rng;
    private readonly double step;
    private double from;
    private double to;
    private double phase;

    public SmoothNoise(Rng rng, double rate, int sampleRate)
    {
        this.rng = rng;
        step = rate / sampleRate;
        from = rng.Signed();
        to = rng.Signed();
    }

    public double Next()
    {
        phase += step;
        if (phase >= 1)
        {
            phase -= Math.Floor(phase);
            from = to;
            to = rng.Signed();
        }
        var x = 0.5 - 0.5 * Math.Cos(Math.PI * phase);
        return from + (to - from) * x;
    }
}

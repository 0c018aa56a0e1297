namespace Mossgate.Bake.Sound;

/// <summary>Periodic waves by phase (0..1), with band-limited edges for saw and square.</summary>
public static class Oscillator
{
    public static double Wave(Waveform wave, double phase, double step, double width) => wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * phase),
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        Waveform.Saw => 2 * phase - 1 - Blep(phase, step),
        Waveform.Square => Pulse(phase, step, width),
        _ => 0,
    };

    private static double Pulse(double phase, double step, double width)
    {
        var shifted = phase - width;
        if (shifted < 0)
            shifted += 1;
        return (phase < width ? 1 : -1) + Blep(phase, step) - Blep(shifted, step);
    }

    // Smooths the jump at a wrap so high notes do not alias into hiss.
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}

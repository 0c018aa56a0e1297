namespace Mossgate.Bake.Sound;

/// <summary>Attack, decay, sustain and release around a held gate.</summary>
public static class Envelope
{
    /// <summary>The level at <paramref name="t"/> seconds for a note held <paramref name="gate"/> seconds.</summary>
    public static double At(AdsrSettings a, double gate, double t)
    {
        if (t < 0)
            return 0;
        if (t < gate)
            return Held(a, t);
        if (a.Release <= 0)
            return 0;
        var x = (t - gate) / a.Release;
        // A squared fall sounds like a natural fade and still reaches zero.
        return x >= 1 ? 0 : Held(a, gate) * (1 - x) * (1 - x);
    }

    private static double Held(AdsrSettings a, double t)
    {
        if (t < a.Attack)
            return t / a.Attack;
        var d = t - a.Attack;
        if (a.Decay <= 0 || d >= a.Decay)
            return a.Sustain;
        var x = 1 - d / a.Decay;
        return a.Sustain + (1 - a.Sustain) * x * x;
    }
}

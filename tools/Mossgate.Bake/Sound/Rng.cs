namespace Mossgate.Bake.Sound;

/// <summary>A small seeded generator (SplitMix64), so a recipe bakes to the same bytes on every machine.</summary>
public sealed class Rng(ulong seed)
{
    private ulong state = seed;

    /// <summary>Mixes several numbers into one seed, so each layer and repetition has its own stream.</summary>
    public static ulong Seed(params long[] parts)
    {
        var h = 0x9E3779B97F4A7C15UL;
        foreach (var part in parts)
            h = Mix(h ^ (ulong)part);
        return h;
    }

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public double Next() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>-1 to 1.</summary>
    public double Signed() => Next() * 2 - 1;

    private ulong NextBits()
    {
        state += 0x9E3779B97F4A7C15UL;
        return Mix(state);
    }

    private static ulong Mix(ulong z)
    {
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}

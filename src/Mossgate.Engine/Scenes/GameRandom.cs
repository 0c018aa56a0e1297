namespace Mossgate.Engine.Scenes;

/// <summary>A seeded generator: one seed gives one sequence on every machine.</summary>
public sealed class GameRandom
{
    private ulong state;

    public GameRandom(ulong seed) => Reset(seed);

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reset(ulong seed) => state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A real number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A real number from 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1UL << 24) - 1);

    private ulong Next()
    {
        // xorshift64*: small, fast and the same everywhere.
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }
}

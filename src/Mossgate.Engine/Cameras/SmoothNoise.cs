namespace Mossgate.Engine.Cameras;

/// <summary>One-dimensional value noise in -1..1, smooth and the same on every machine.</summary>
public static class SmoothNoise
{
    /// <summary>The noise at <paramref name="t"/> on track <paramref name="track"/>.</summary>
    public static float Sample(float t, int track)
    {
        int i = (int)MathF.Floor(t);
        float f = t - i;
        float a = Hash(i, track);
        float b = Hash(i + 1, track);
        float s = f * f * (3f - (2f * f));
        return a + ((b - a) * s);
    }

    private static float Hash(int i, int track)
    {
        uint h = (uint)i * 374761393u + ((uint)track * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return ((h & 0xFFFF) / 32767.5f) - 1f;
    }
}

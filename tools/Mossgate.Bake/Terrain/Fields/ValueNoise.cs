namespace Mossgate.Bake.Terrain.Fields;

/// <summary>Smooth value noise on a hashed lattice, and sums of it at several scales.</summary>
public readonly struct ValueNoise
{
    private readonly uint seed;

    public ValueNoise(uint seed) => this.seed = seed;

    /// <summary>Noise in [0, 1] with features about one unit of its input apart.</summary>
    public float At(float x, float y)
    {
        var fx = MathF.Floor(x);
        var fy = MathF.Floor(y);
        int ix = (int)fx, iy = (int)fy;
        var tx = Fade(x - fx);
        var ty = Fade(y - fy);
        var a = Lattice(ix, iy);
        var b = Lattice(ix + 1, iy);
        var c = Lattice(ix, iy + 1);
        var d = Lattice(ix + 1, iy + 1);
        var bottom = a + (b - a) * tx;
        var top = c + (d - c) * tx;
        return bottom + (top - bottom) * ty;
    }

    /// <summary>Octaves of noise, each twice as fine and half as strong; in [0, 1].</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, weight = 0, amplitude = 1, frequency = 1;
        for (var i = 0; i < octaves; i++)
        {
            // Each octave is shifted so their lattices never line up.
            sum += amplitude * At(x * frequency + i * 17.3f, y * frequency - i * 9.1f);
            weight += amplitude;
            amplitude *= 0.5f;
            frequency *= 2f;
        }
        return sum / weight;
    }

    /// <summary>Noise centred on zero, in [-1, 1].</summary>
    public float Signed(float x, float y, int octaves = 1) => Fractal(x, y, octaves) * 2f - 1f;

    /// <summary>Another noise of the same seed family, so painters do not see each other's patterns.</summary>
    public ValueNoise Salted(int salt) => new(TerrainHash.Mix(seed ^ (uint)salt * 0x9E3779B1u));

    private float Lattice(int x, int y) => TerrainHash.Unit(TerrainHash.Of(seed, x, y));

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);
}

namespace Mossgate.Bake.Terrain.Fields;

/// <summary>A small generator for one detail's choices, started from a hash of its place.</summary>
public struct ScatterRandom
{
    private uint state;

    public ScatterRandom(uint seed, int x, int y, int salt) => state = TerrainHash.Of(seed, x, y, salt) | 1u;

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return TerrainHash.Unit(TerrainHash.Mix(state));
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public int Below(int count) => Math.Min(count - 1, (int)(Next() * count));
}

namespace Mossgate.Bake.Terrain.Fields;

/// <summary>
/// Integer hashing for everything random in a painting, so that a detail depends only on the map's seed and
/// where it is, never on the order chunks are painted in.
/// </summary>
public static class TerrainHash
{
    /// <summary>A stable seed from a map's name (string.GetHashCode changes from run to run).</summary>
    public static uint Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return Mix(hash);
    }

    public static uint Mix(uint x)
    {
        x ^= x >> 16;
        x *= 0x7feb352d;
        x ^= x >> 15;
        x *= 0x846ca68b;
        x ^= x >> 16;
        return x;
    }

    public static uint Of(uint seed, int x, int y, int salt = 0) =>
        Mix(seed ^ Mix((uint)x * 0x9E3779B1u ^ Mix((uint)y * 0x85EBCA77u ^ (uint)salt * 0xC2B2AE3Du)));

    /// <summary>A number in [0, 1) from a hash.</summary>
    public static float Unit(uint hash) => (hash >> 8) * (1f / 16777216f);
}

using Mossgate.Campaign.Levels;

namespace Mossgate.Bake.Terrain.Fields;

/// <summary>
/// What the painters ask of a level's terrain at any world point: the kind there, and signed distances (in
/// units, positive inside) to the edges of walls, pits, water and paths. Walls and pits keep the cells' own
/// edges, where the colliders are; water and paths are rounded and roughened, as they collide nowhere or softly.
/// </summary>
public sealed class TerrainFields
{
    // How far the path's and the water's square cells are rounded, and how much their edges wander, in units.
    private const float PathRounding = 0.28f;
    private const float PathWander = 0.14f;
    private const float WaterRounding = 0.55f;
    private const float WaterWander = 0.05f;

    // Where the blurred coverage counts as inside: below a half, so rounding does not shrink small ponds.
    private const float PathThreshold = 0.38f;
    private const float WaterThreshold = 0.4f;

    public TerrainFields(TerrainGrid map, TerrainLayout layout, uint seed)
    {
        Map = map;
        Layout = layout;
        Seed = seed;
        Noise = new ValueNoise(seed);
        var s = TerrainScale.FieldSamplesPerUnit;
        Grid = new FieldGrid((int)MathF.Round(layout.Width * s), (int)MathF.Round(layout.Height * s), layout.MinX, layout.MinY, s);

        var kinds = new TerrainKind[Grid.Count];
        for (var j = 0; j < Grid.Height; j++)
        {
            for (var i = 0; i < Grid.Width; i++)
            {
                var (x, y) = Grid.WorldOf(i, j);
                kinds[j * Grid.Width + i] = map.KindAt(new System.Numerics.Vector2(x, y));
            }
        }

        Solid = Exact(kinds, IsWallMass);
        Pit = Exact(kinds, k => k == TerrainKind.Pit);
        Water = Rounded(kinds, k => k == TerrainKind.Water, k => k == TerrainKind.Water, WaterRounding, WaterWander, WaterThreshold, 11);
        Path = Rounded(kinds, k => k == TerrainKind.Path, TerrainKinds.IsWalkable, PathRounding, PathWander, PathThreshold, 23);
        PitDrop = Grid.DistanceUpTo(i => Pit[i] <= 0);
        WaterDrop = Grid.DistanceUpTo(i => Water[i] <= 0);
        WallAbove = Grid.DistanceUpTo(i => Solid[i] > 0);
    }

    public TerrainGrid Map { get; }

    public TerrainLayout Layout { get; }

    public uint Seed { get; }

    public ValueNoise Noise { get; }

    public FieldGrid Grid { get; }

    /// <summary>Walls and the void beyond them, painted alike as the palette's wall fill.</summary>
    public float[] Solid { get; }

    public float[] Pit { get; }

    public float[] Water { get; }

    public float[] Path { get; }

    /// <summary>Inside a pit, how far below its far (upper) rim a point lies.</summary>
    public float[] PitDrop { get; }

    /// <summary>Inside water, how far below its far (upper) bank a point lies.</summary>
    public float[] WaterDrop { get; }

    /// <summary>Outside walls, how far below the nearest wall straight above a point lies.</summary>
    public float[] WallAbove { get; }

    /// <summary>The kinds painted as wall fill.</summary>
    public static bool IsWallMass(TerrainKind kind) => kind is TerrainKind.Wall or TerrainKind.Void;

    public float At(float[] field, float wx, float wy) => Grid.Sample(field, wx, wy);

    private float[] Exact(TerrainKind[] kinds, Func<TerrainKind, bool> member)
    {
        var inside = kinds.Select(member).ToArray();
        return Scaled(DistanceField.Signed(inside, Grid.Width, Grid.Height));
    }

    /// <summary>
    /// Blurs the cells' coverage, wobbles the threshold with noise and measures the result, so that square
    /// cells become a winding shape with no step where tiles meet; it stays inside <paramref name="allowed"/>.
    /// </summary>
    private float[] Rounded(TerrainKind[] kinds, Func<TerrainKind, bool> member, Func<TerrainKind, bool> allowed,
        float rounding, float wander, float threshold, int salt)
    {
        var cover = kinds.Select(k => member(k) ? 1f : 0f).ToArray();
        Grid.Blur(cover, rounding * Grid.SamplesPerUnit);
        var noise = Noise.Salted(salt);
        var inside = new bool[cover.Length];
        Parallel.For(0, Grid.Height, j =>
        {
            for (var i = 0; i < Grid.Width; i++)
            {
                var (x, y) = Grid.WorldOf(i, j);
                var n = noise.Signed(x * 0.9f, y * 0.9f, 2) + 0.4f * noise.Signed(x * 4f + 50, y * 4f, 1);
                var index = j * Grid.Width + i;
                inside[index] = allowed(kinds[index]) && cover[index] + n * wander * 2.5f > threshold;
            }
        });
        return Scaled(DistanceField.Signed(inside, Grid.Width, Grid.Height));
    }

    private float[] Scaled(float[] samples)
    {
        var unit = 1f / Grid.SamplesPerUnit;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= unit;
        return samples;
    }
}

using Mossgate.Bake.Terrain.Fields;

namespace Mossgate.Bake.Terrain.Shading;

/// <summary>
/// Irregular cells (jittered-grid Voronoi): stones, cobbles and rock facets. Gives the distances to the
/// nearest and second-nearest cell centres and a hash of the nearest cell.
/// </summary>
public readonly struct CellNoise
{
    private readonly uint seed;
    private readonly float jitter;

    public CellNoise(uint seed, float jitter = 0.85f)
    {
        this.seed = seed;
        this.jitter = jitter;
    }

    /// <summary>
    /// At a point in cell units: nearest distance, second distance, the nearest cell's hash and the point's offset
    /// from that cell's centre.
    /// </summary>
    public (float Near, float Second, uint Cell, float Dx, float Dy) At(float x, float y)
    {
        var cx = (int)MathF.Floor(x);
        var cy = (int)MathF.Floor(y);
        float near = float.MaxValue, second = float.MaxValue;
        uint cell = 0;
        float ox = 0, oy = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var h = TerrainHash.Of(seed, cx + dx, cy + dy);
                var px = cx + dx + 0.5f + (TerrainHash.Unit(h) - 0.5f) * jitter;
                var py = cy + dy + 0.5f + (TerrainHash.Unit(TerrainHash.Mix(h)) - 0.5f) * jitter;
                var d = MathF.Sqrt((px - x) * (px - x) + (py - y) * (py - y));
                if (d < near)
                {
                    second = near;
                    near = d;
                    cell = h;
                    ox = x - px;
                    oy = y - py;
                }
                else if (d < second)
                {
                    second = d;
                }
            }
        }
        return (near, second, cell, ox, oy);
    }
}

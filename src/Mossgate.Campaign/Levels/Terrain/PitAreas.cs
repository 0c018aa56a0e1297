using System.Numerics;

namespace Mossgate.Campaign.Levels;

/// <summary>Covers the pit cells with few rectangles, for the triggers that make bodies fall.</summary>
public static class PitAreas
{
    /// <summary>
    /// Greedy merge: from each uncovered pit cell, bottom row first, grow right as far as the row goes, then up
    /// while the whole span is pit.
    /// </summary>
    public static IReadOnlyList<PitArea> Merge(TerrainGrid terrain, TerrainKind kind = TerrainKind.Pit)
    {
        var covered = new bool[terrain.Width * terrain.Height];
        bool Free(int x, int y) => terrain.InBounds(x, y) && terrain[x, y] == kind && !covered[y * terrain.Width + x];
        var areas = new List<PitArea>();
        for (var y = 0; y < terrain.Height; y++)
        {
            for (var x = 0; x < terrain.Width; x++)
            {
                if (!Free(x, y))
                    continue;
                var width = 1;
                while (Free(x + width, y))
                    width++;
                var height = 1;
                while (Enumerable.Range(x, width).All(cx => Free(cx, y + height)))
                    height++;
                for (var cy = y; cy < y + height; cy++)
                    Array.Fill(covered, true, cy * terrain.Width + x, width);
                var size = new Vector2(width, height) * terrain.CellSize;
                areas.Add(new PitArea(x, y, width, height, new Vector2(x, y) * terrain.CellSize + size * 0.5f, size));
            }
        }
        return areas;
    }
}

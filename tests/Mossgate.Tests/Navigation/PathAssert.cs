using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Tests.Navigation;

internal static class PathAssert
{
    const float SampleStep = 0.02f;

    /// <summary>
    /// Walks every leg of the path in small steps and fails on a point whose cell is blocked, or closer to a
    /// blocked cell than the body's radius allows.
    /// </summary>
    public static void StaysClear(NavGrid grid, PathResult path, float radius = 0f)
    {
        Assert.False(path.Error);
        Assert.True(path.Waypoints.Count >= 1);
        for (var i = 1; i < path.Waypoints.Count; i++)
        {
            Vector2 a = path.Waypoints[i - 1], b = path.Waypoints[i];
            var steps = Math.Max(1, (int)(Vector2.Distance(a, b) / SampleStep));
            for (var s = 0; s <= steps; s++)
            {
                var p = Vector2.Lerp(a, b, s / (float)steps);
                var (x, y) = grid.CellOf(p);
                Assert.True(grid.IsWalkable(x, y), $"leg {i} crosses blocked cell ({x}, {y}) at {p}");
                Assert.True(grid.ClearanceAt(x, y) >= radius, $"leg {i} passes cell ({x}, {y}) too narrow for radius {radius}");
            }
        }
    }

    public static float Length(PathResult path)
    {
        var total = 0f;
        for (var i = 1; i < path.Waypoints.Count; i++)
            total += Vector2.Distance(path.Waypoints[i - 1], path.Waypoints[i]);
        return total;
    }
}

using System.Numerics;
using Mossgate.Engine.Navigation;

namespace Mossgate.Bench.Cases;

/// <summary>A path from corner to corner of a 120 x 80 map with scattered walls.</summary>
internal sealed class PathCase : IBenchCase
{
    public string Name => "path";

    public IEnumerable<BenchRow> Run()
    {
        var grid = new NavGrid(120, 80, 0.5f, Vector2.Zero);
        for (int y = 0; y < 80; y++)
        {
            for (int x = 0; x < 120; x++)
            {
                // Walls every few cells with gaps, so the search has to weave.
                bool wall = (x % 12 == 6 && y % 20 != 3) || (y % 16 == 8 && x % 30 == 15);
                grid.SetWalkable(x, y, !wall);
            }
        }

        var finder = new PathFinder(grid);
        var result = new PathResult();
        var start = new Vector2(0.5f, 0.5f);
        var goal = new Vector2(59.5f, 39.5f);
        var (mean, p999, bytes) = Measure.Repeat(() => finder.Find(start, goal, 0.3f, result), warmup: 200, runs: 2000);
        yield return new BenchRow("path across a 120 x 80 map", $"{mean:0.000} ms mean, {p999:0.000} ms 99.9th ({result.Expanded} cells)", "0.5 ms");
        yield return new BenchRow("allocation per path", $"{bytes:0} B", "0 B");
    }
}

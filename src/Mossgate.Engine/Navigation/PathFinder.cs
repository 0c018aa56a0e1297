using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// A* over a <see cref="NavGrid"/>: 8 neighbours without corner cutting, octile heuristic, a body radius that
/// keeps to cells with enough clearance, and string pulling of the cell path. A start in a blocked cell moves to
/// the nearest usable cell; a blocked or unreachable goal gives a path to the reachable cell nearest to it.
/// All working arrays are sized once for the grid.
/// </summary>
public sealed class PathFinder
{
    readonly NavGrid grid;
    readonly NavRegions regions;
    readonly CellHeap open;
    readonly float[] cost;
    readonly int[] parent;
    readonly int[] seen;
    readonly int[] closed;
    readonly int[] chain;
    int search;

    public PathFinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        regions = new NavRegions(grid);
        open = new CellHeap(n);
        cost = new float[n];
        parent = new int[n];
        seen = new int[n];
        closed = new int[n];
        chain = new int[n];
        MaxExpansions = n;
    }

    public NavGrid Grid => grid;

    /// <summary>The search stops after this many expanded cells and answers with the nearest point it saw.</summary>
    public int MaxExpansions { get; set; }

    /// <summary>Plans a path for a body of the given radius into <paramref name="result"/>.</summary>
    public void Find(Vector2 start, Vector2 goal, float radius, PathResult result)
    {
        result.Begin(start, goal);
        var clearance = grid.Clearance;
        var startCell = CellIndexOf(start, clearance, radius);
        if (startCell < 0)
        {
            result.Finish(error: true, reachedGoal: false, expanded: 0);
            return;
        }
        var (sx, sy) = grid.CellOf(start);
        var startPoint = grid.InBounds(sx, sy) && sy * grid.Width + sx == startCell ? start : Centre(startCell);

        var labels = regions.LabelsFor(radius);
        var (gx, gy) = grid.CellOf(goal);
        var goalCell = grid.InBounds(gx, gy) ? gy * grid.Width + gx : -1;
        var reached = goalCell >= 0 && labels[goalCell] == labels[startCell];
        if (!reached)
            goalCell = NearestCell(goal, labels, labels[startCell], clearance, radius);

        var (endCell, expanded) = Search(startCell, goalCell, clearance, radius);
        reached &= endCell == goalCell;
        var endPoint = reached ? goal : Centre(endCell);
        var length = TraceChain(startCell, endCell);
        Smooth(length, startPoint, endPoint, clearance, radius, result.Points);
        result.Finish(error: false, reachedGoal: reached, expanded: expanded);
    }

    /// <summary>The cell of the point when a body fits there, otherwise the nearest cell where it does; -1 if none.</summary>
    int CellIndexOf(Vector2 point, float[] clearance, float radius)
    {
        var (x, y) = grid.CellOf(point);
        if (grid.InBounds(x, y) && NavRegions.Usable(clearance[y * grid.Width + x], radius))
            return y * grid.Width + x;
        return NearestCell(point, null, 0, clearance, radius);
    }

    /// <summary>
    /// The cell nearest to the point (by centre) in the given region, or when no labels are given, usable for the
    /// radius; -1 if none. A scan of the grid: only blocked starts and unreachable goals come here.
    /// </summary>
    int NearestCell(Vector2 point, int[]? labels, int label, float[] clearance, float radius)
    {
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var cell = 0; cell < grid.CellCount; cell++)
        {
            var distance = Vector2.DistanceSquared(Centre(cell), point);
            var accept = labels is null ? NavRegions.Usable(clearance[cell], radius) : labels[cell] == label;
            if (distance < bestDistance && accept)
            {
                best = cell;
                bestDistance = distance;
            }
        }
        return best;
    }

    (int End, int Expanded) Search(int startCell, int goalCell, float[] clearance, float radius)
    {
        search++;
        open.Clear();
        int width = grid.Width, height = grid.Height;
        int goalX = goalCell % width, goalY = goalCell / width;
        cost[startCell] = 0f;
        parent[startCell] = -1;
        seen[startCell] = search;
        open.Push(startCell, Heuristic(startCell, goalX, goalY), Heuristic(startCell, goalX, goalY));
        var nearest = startCell;
        var nearestH = float.PositiveInfinity;
        var expanded = 0;
        while (open.Count > 0 && expanded < MaxExpansions)
        {
            var cell = open.Pop();
            closed[cell] = search;
            expanded++;
            if (cell == goalCell)
                return (cell, expanded);
            int x = cell % width, y = cell / width;
            var h = Heuristic(cell, goalX, goalY);
            if (h < nearestH)
                (nearest, nearestH) = (cell, h);
            for (var d = 0; d < NavMoves.Count; d++)
            {
                int nx = x + NavMoves.Dx[d], ny = y + NavMoves.Dy[d];
                if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                    continue;
                var next = ny * width + nx;
                if (closed[next] == search || !NavRegions.Usable(clearance[next], radius))
                    continue;
                if (NavMoves.IsDiagonal(d)
                    && !(NavRegions.Usable(clearance[y * width + nx], radius) && NavRegions.Usable(clearance[ny * width + x], radius)))
                    continue;
                var g = cost[cell] + NavMoves.Cost(d);
                if (seen[next] == search && g >= cost[next])
                    continue;
                seen[next] = search;
                cost[next] = g;
                parent[next] = cell;
                var hn = Heuristic(next, goalX, goalY);
                open.Push(next, g + hn, hn);
            }
        }
        return (nearest, expanded);
    }

    float Heuristic(int cell, int goalX, int goalY) =>
        NavMoves.Octile(cell % grid.Width - goalX, cell / grid.Width - goalY);

    /// <summary>Writes the cells from start to end into the chain buffer; returns their count.</summary>
    int TraceChain(int startCell, int endCell)
    {
        var length = 0;
        for (var cell = endCell; cell != -1; cell = cell == startCell ? -1 : parent[cell])
            chain[length++] = cell;
        Array.Reverse(chain, 0, length);
        return length;
    }

    /// <summary>Keeps only the turning points a straight, clear line cannot skip.</summary>
    void Smooth(int length, Vector2 startPoint, Vector2 endPoint, float[] clearance, float radius, List<Vector2> points)
    {
        points.Add(startPoint);
        if (length <= 1)
        {
            if (endPoint != startPoint)
                points.Add(endPoint);
            return;
        }
        var anchor = startPoint;
        var last = length - 1;
        var k = 1;
        while (k < last)
        {
            if (!NavLine.IsClear(grid, clearance, anchor, PointAt(k + 1, last, endPoint), radius))
            {
                anchor = Centre(chain[k]);
                points.Add(anchor);
            }
            k++;
        }
        points.Add(endPoint);
    }

    Vector2 PointAt(int k, int last, Vector2 endPoint) => k == last ? endPoint : Centre(chain[k]);

    Vector2 Centre(int cell) => grid.CellCentre(cell % grid.Width, cell / grid.Width);
}

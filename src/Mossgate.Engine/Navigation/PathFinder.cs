using System.Numerics;
using System.Runtime.CompilerServices;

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
    readonly int[] state;
    readonly int[] chain;
    int stamp;

    public PathFinder(NavGrid grid)
    {
        this.grid = grid;
        var n = grid.CellCount;
        regions = new NavRegions(grid);
        open = new CellHeap(n);
        cost = new float[n];
        parent = new int[n];
        state = new int[n];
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

        var (endCell, expanded) = Search(startCell, goalCell, labels);
        reached &= endCell == goalCell;
        var endPoint = reached ? goal : Centre(endCell);
        var length = TraceChain(startCell, endCell);
        Smooth(length, startPoint, endPoint, clearance, radius, result.Points);
        result.Finish(error: false, reachedGoal: reached, expanded: expanded);
    }

    /// <summary>
    /// Whether a body of the given radius fits at <paramref name="goal"/> and can walk there from
    /// <paramref name="start"/> (the start snaps to the nearest cell it fits in, as a path's does).
    /// </summary>
    public bool CanReach(Vector2 start, Vector2 goal, float radius)
    {
        var clearance = grid.Clearance;
        var startCell = CellIndexOf(start, clearance, radius);
        var (gx, gy) = grid.CellOf(goal);
        if (startCell < 0 || !grid.InBounds(gx, gy))
            return false;
        var labels = regions.LabelsFor(radius);
        var goalLabel = labels[gy * grid.Width + gx];
        return goalLabel != 0 && goalLabel == labels[startCell];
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
    /// radius; -1 if none. Rows are visited outward from the point's row and the scan stops once a row is
    /// farther than the best cell found.
    /// </summary>
    int NearestCell(Vector2 point, int[]? labels, int label, float[] clearance, float radius)
    {
        var local = (point - grid.Origin) / grid.CellSize - new Vector2(0.5f);
        int width = grid.Width, height = grid.Height;
        var middle = Math.Clamp((int)MathF.Round(local.Y), 0, height - 1);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        void ScanRow(int y)
        {
            var dy = y - local.Y;
            for (var x = 0; x < width; x++)
            {
                var dx = x - local.X;
                var distance = dx * dx + dy * dy;
                var cell = y * width + x;
                if (distance < bestDistance
                    && (labels is null ? NavRegions.Usable(clearance[cell], radius) : labels[cell] == label))
                    (best, bestDistance) = (cell, distance);
            }
        }
        // Row distances grow with each step on both sides, so a side once too far stays too far.
        for (var step = 0; step <= height; step++)
        {
            int up = middle + step, down = middle - step;
            var upOpen = up < height && (up - local.Y) * (up - local.Y) < bestDistance;
            var downOpen = step > 0 && down >= 0 && (down - local.Y) * (down - local.Y) < bestDistance;
            if (step > 0 && !upOpen && !downOpen)
                break;
            if (upOpen)
                ScanRow(up);
            if (downOpen)
                ScanRow(down);
        }
        return best;
    }

    (int End, int Expanded) Search(int startCell, int goalCell, int[] labels)
    {
        // Stamps instead of clearing: a cell is seen in this search at stamp, closed at stamp + 1.
        stamp += 2;
        open.Clear();
        int width = grid.Width, height = grid.Height;
        int goalX = goalCell % width, goalY = goalCell / width;
        cost[startCell] = 0f;
        parent[startCell] = -1;
        state[startCell] = stamp;
        var startH = Heuristic(startCell % width - goalX, startCell / width - goalY);
        open.Push(startCell, startH, startH);
        var nearest = startCell;
        var nearestH = float.PositiveInfinity;
        var expanded = 0;
        while (open.Count > 0 && expanded < MaxExpansions)
        {
            var cell = open.Pop();
            state[cell] = stamp + 1;
            expanded++;
            if (cell == goalCell)
                return (cell, expanded);
            int x = cell % width, y = cell / width;
            var h = Heuristic(x - goalX, y - goalY);
            if (h < nearestH)
                (nearest, nearestH) = (cell, h);

            // Labels are 0 exactly where the body does not fit.
            var east = x + 1 < width && labels[cell + 1] != 0;
            var west = x > 0 && labels[cell - 1] != 0;
            var north = y + 1 < height && labels[cell + width] != 0;
            var south = y > 0 && labels[cell - width] != 0;
            var g = cost[cell];
            if (east)
                Relax(cell, cell + 1, x + 1, y, g + 1f, goalX, goalY);
            if (west)
                Relax(cell, cell - 1, x - 1, y, g + 1f, goalX, goalY);
            if (north)
                Relax(cell, cell + width, x, y + 1, g + 1f, goalX, goalY);
            if (south)
                Relax(cell, cell - width, x, y - 1, g + 1f, goalX, goalY);
            // A diagonal step needs both cells beside it: no cutting a wall's corner.
            var diagonal = g + NavMoves.DiagonalCost;
            if (north && east && labels[cell + width + 1] != 0)
                Relax(cell, cell + width + 1, x + 1, y + 1, diagonal, goalX, goalY);
            if (north && west && labels[cell + width - 1] != 0)
                Relax(cell, cell + width - 1, x - 1, y + 1, diagonal, goalX, goalY);
            if (south && east && labels[cell - width + 1] != 0)
                Relax(cell, cell - width + 1, x + 1, y - 1, diagonal, goalX, goalY);
            if (south && west && labels[cell - width - 1] != 0)
                Relax(cell, cell - width - 1, x - 1, y - 1, diagonal, goalX, goalY);
        }
        return (nearest, expanded);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    void Relax(int from, int next, int x, int y, float g, int goalX, int goalY)
    {
        var seenAt = state[next];
        if (seenAt == stamp + 1 || (seenAt == stamp && g >= cost[next]))
            return;
        state[next] = stamp;
        cost[next] = g;
        parent[next] = from;
        var h = Heuristic(x - goalX, y - goalY);
        open.Push(next, g + h, h);
    }

    // A hair over the true distance: among equally short routes it prefers the cells nearer the goal, so open
    // ground is crossed in a line instead of flooding the whole diamond of equal-cost cells.
    const float HeuristicWeight = 1.001f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Heuristic(int dx, int dy) => NavMoves.Octile(dx, dy) * HeuristicWeight;

    /// <summary>Writes the cells from start to end into the chain buffer; returns their count.</summary>
    int TraceChain(int startCell, int endCell)
    {
        var length = 0;
        for (var cell = endCell; cell != -1; cell = cell == startCell ? -1 : parent[cell])
            chain[length++] = cell;
        Array.Reverse(chain, 0, length);
        return length;
    }

    /// <summary>
    /// Keeps only the turning points a straight, clear line cannot skip: first the cells where the chain changes
    /// direction, then greedy string pulling over those, each shortcut checked for the body's clearance.
    /// </summary>
    void Smooth(int length, Vector2 startPoint, Vector2 endPoint, float[] clearance, float radius, List<Vector2> points)
    {
        points.Add(startPoint);
        if (length <= 1)
        {
            if (endPoint != startPoint)
                points.Add(endPoint);
            return;
        }
        var turns = KeepTurns(length);
        var anchor = startPoint;
        for (var k = 1; k < turns - 1; k++)
        {
            if (NavLine.IsClear(grid, clearance, anchor, PointAt(k + 1, turns - 1, endPoint), radius))
                continue;
            anchor = Centre(chain[k]);
            points.Add(anchor);
        }
        points.Add(endPoint);
    }

    /// <summary>Drops the chain's cells that lie straight between their neighbours; returns the new count.</summary>
    int KeepTurns(int length)
    {
        var kept = 1;
        var previous = chain[0];
        for (var i = 1; i < length - 1; i++)
        {
            var cell = chain[i];
            if (cell - previous != chain[i + 1] - cell)
                chain[kept++] = cell;
            previous = cell;
        }
        chain[kept++] = chain[length - 1];
        return kept;
    }

    Vector2 PointAt(int k, int last, Vector2 endPoint) => k == last ? endPoint : Centre(chain[k]);

    Vector2 Centre(int cell) => grid.CellCentre(cell % grid.Width, cell / grid.Width);
}

using System.Numerics;

namespace Mossgate.Engine.Navigation;

/// <summary>
/// A grid of navigation cells: walkable flags from the terrain, run-time blockers (doors) counted per cell, and
/// per-cell clearance: the distance from the cell's centre to the nearest blocked cell or the grid's border.
/// Cell (0, 0) is the bottom-left one; its lower-left corner sits at <see cref="Origin"/>.
/// </summary>
public sealed class NavGrid
{
    readonly bool[] walkable;
    readonly int[] blockers;
    readonly float[] clearance;
    int dirtyMinX, dirtyMinY, dirtyMaxX = -1, dirtyMaxY = -1;

    /// <summary>A grid of the given size with every cell walkable.</summary>
    public NavGrid(int width, int height, float cellSize, Vector2 origin)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        Width = width;
        Height = height;
        CellSize = cellSize;
        Origin = origin;
        walkable = new bool[width * height];
        Array.Fill(walkable, true);
        blockers = new int[width * height];
        clearance = new float[width * height];
        MarkDirty(0, 0, width - 1, height - 1);
    }

    public int Width { get; }
    public int Height { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public int CellCount => Width * Height;

    /// <summary>Goes up on every change of what is walkable; caches compare it.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the terrain's own walkable flag of one cell.</summary>
    public void SetWalkable(int x, int y, bool value)
    {
        var i = Index(x, y);
        if (walkable[i] == value)
            return;
        walkable[i] = value;
        Changed(x, y, x, y);
    }

    /// <summary>
    /// Adds (blocked = true) or removes one blocker over every cell the area overlaps. Blockers are counted, so
    /// overlapping doors each keep their cells closed; remove with the same area that was added.
    /// </summary>
    public void SetBlocked(NavRect area, bool blocked)
    {
        // A sliver of overlap does not count, so an area drawn on cell borders takes exactly the cells inside.
        const float Sliver = 1e-3f;
        var x0 = Math.Max(0, (int)MathF.Floor((area.Min.X - Origin.X) / CellSize + Sliver));
        var y0 = Math.Max(0, (int)MathF.Floor((area.Min.Y - Origin.Y) / CellSize + Sliver));
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling((area.Max.X - Origin.X) / CellSize - Sliver) - 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling((area.Max.Y - Origin.Y) / CellSize - Sliver) - 1);
        if (x0 > x1 || y0 > y1)
            return;
        var step = blocked ? 1 : -1;
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                ref var count = ref blockers[y * Width + x];
                count = Math.Max(0, count + step);
            }
        }
        Changed(x0, y0, x1, y1);
    }

    /// <summary>True when the terrain lets one walk here and no blocker covers the cell.</summary>
    public bool IsWalkable(int x, int y) => InBounds(x, y) && IsOpen(y * Width + x);

    /// <summary>Distance in world units from the cell's centre to the nearest blocked cell; 0 for a blocked cell.</summary>
    public float ClearanceAt(int x, int y)
    {
        if (!InBounds(x, y))
            return 0f;
        Refresh();
        return clearance[y * Width + x];
    }

    /// <summary>A body of this radius may stand on the cell's centre.</summary>
    public bool IsUsable(int x, int y, float radius) => NavRegions.Usable(ClearanceAt(x, y), radius);

    public bool InBounds(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    /// <summary>The cell holding a world point, which may lie outside the grid.</summary>
    public (int X, int Y) CellOf(Vector2 world)
    {
        var local = (world - Origin) / CellSize;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }

    public Vector2 CellCentre(int x, int y) => Origin + new Vector2((x + 0.5f) * CellSize, (y + 0.5f) * CellSize);

    internal int Index(int x, int y)
    {
        if (!InBounds(x, y))
            throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {y}) is outside the {Width} x {Height} grid");
        return y * Width + x;
    }

    /// <summary>The clearance array, brought up to date; for the path finder's inner loop.</summary>
    internal float[] Clearance
    {
        get
        {
            Refresh();
            return clearance;
        }
    }

    bool IsOpen(int i) => walkable[i] && blockers[i] == 0;

    void Changed(int x0, int y0, int x1, int y1)
    {
        Version++;
        var reach = CellOffsets.Reach;
        MarkDirty(x0 - reach, y0 - reach, x1 + reach, y1 + reach);
    }

    void MarkDirty(int x0, int y0, int x1, int y1)
    {
        x0 = Math.Max(0, x0);
        y0 = Math.Max(0, y0);
        x1 = Math.Min(Width - 1, x1);
        y1 = Math.Min(Height - 1, y1);
        if (dirtyMaxX < dirtyMinX)
        {
            (dirtyMinX, dirtyMinY, dirtyMaxX, dirtyMaxY) = (x0, y0, x1, y1);
            return;
        }
        dirtyMinX = Math.Min(dirtyMinX, x0);
        dirtyMinY = Math.Min(dirtyMinY, y0);
        dirtyMaxX = Math.Max(dirtyMaxX, x1);
        dirtyMaxY = Math.Max(dirtyMaxY, y1);
    }

    /// <summary>Recomputes clearance only around what changed since the last query.</summary>
    void Refresh()
    {
        if (dirtyMaxX < dirtyMinX)
            return;
        for (var y = dirtyMinY; y <= dirtyMaxY; y++)
        {
            for (var x = dirtyMinX; x <= dirtyMaxX; x++)
                clearance[y * Width + x] = ComputeClearance(x, y);
        }
        dirtyMaxX = dirtyMinX - 1;
    }

    float ComputeClearance(int x, int y)
    {
        if (!IsOpen(y * Width + x))
            return 0f;
        foreach (var (dx, dy, distance) in CellOffsets.Sorted)
        {
            int nx = x + dx, ny = y + dy;
            // The border counts as blocked: nothing walks off the map.
            if (!InBounds(nx, ny) || !IsOpen(ny * Width + nx))
                return distance * CellSize;
        }
        return CellOffsets.MaxClearanceCells * CellSize;
    }
}

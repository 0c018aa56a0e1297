namespace Mossgate.Engine.Navigation;

/// <summary>
/// Cell offsets around a cell, sorted by the distance from the cell's centre to the nearest point of the
/// offset cell. Walking them in order finds the nearest blocked cell first.
/// </summary>
internal static class CellOffsets
{
    /// <summary>Offsets within this many cells are listed; clearance is capped there.</summary>
    public const int Reach = 8;

    /// <summary>The largest clearance the grid reports, in cells: a centre this far from any blocked cell is "open".</summary>
    public const float MaxClearanceCells = Reach - 0.5f;

    public static readonly (int Dx, int Dy, float Distance)[] Sorted = Build();

    static (int, int, float)[] Build()
    {
        var list = new List<(int, int, float)>();
        for (var dy = -Reach; dy <= Reach; dy++)
        {
            for (var dx = -Reach; dx <= Reach; dx++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var distance = EdgeDistance(dx, dy);
                if (distance <= MaxClearanceCells)
                    list.Add((dx, dy, distance));
            }
        }
        list.Sort((a, b) => a.Item3.CompareTo(b.Item3));
        return list.ToArray();
    }

    /// <summary>Distance in cells from a cell centre to the nearest point of the cell (dx, dy) away.</summary>
    static float EdgeDistance(int dx, int dy)
    {
        var ex = MathF.Max(Math.Abs(dx) - 0.5f, 0f);
        var ey = MathF.Max(Math.Abs(dy) - 0.5f, 0f);
        return MathF.Sqrt(ex * ex + ey * ey);
    }
}

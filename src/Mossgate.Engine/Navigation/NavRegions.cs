namespace Mossgate.Engine.Navigation;

/// <summary>
/// Connected regions of the cells a body of a given radius may use, moving as the path finder moves
/// (8 neighbours, no corner cutting). Kept for a few radii and rebuilt when the grid's version changes,
/// so an unreachable goal is known at once instead of after searching a whole region.
/// </summary>
internal sealed class NavRegions
{
    // A level's enemies use up to six radii: with fewer kept, each request relabelled the whole grid.
    const int CachedRadii = 8;

    readonly NavGrid grid;
    readonly Entry[] entries = new Entry[CachedRadii];
    readonly int[] stack;
    int useClock;

    public NavRegions(NavGrid grid)
    {
        this.grid = grid;
        stack = new int[grid.CellCount];
        for (var i = 0; i < CachedRadii; i++)
            entries[i] = new Entry(grid.CellCount);
    }

    /// <summary>Region labels for the radius: 0 for unusable cells, the same positive number within a region.</summary>
    public int[] LabelsFor(float radius)
    {
        Entry? oldest = null;
        foreach (var entry in entries)
        {
            if (entry.Version == grid.Version && entry.Radius == radius)
            {
                entry.LastUse = ++useClock;
                return entry.Labels;
            }
            if (oldest is null || entry.LastUse < oldest.LastUse)
                oldest = entry;
        }
        Label(oldest!, radius);
        oldest!.LastUse = ++useClock;
        return oldest.Labels;
    }

    void Label(Entry entry, float radius)
    {
        var clearance = grid.Clearance;
        var labels = entry.Labels;
        Array.Clear(labels);
        int width = grid.Width, height = grid.Height, next = 0;
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] != 0 || !Usable(clearance[seed], radius))
                continue;
            next++;
            labels[seed] = next;
            var top = 0;
            stack[top++] = seed;
            while (top > 0)
            {
                var cell = stack[--top];
                int x = cell % width, y = cell / width;
                for (var d = 0; d < NavMoves.Count; d++)
                {
                    int nx = x + NavMoves.Dx[d], ny = y + NavMoves.Dy[d];
                    if ((uint)nx >= (uint)width || (uint)ny >= (uint)height)
                        continue;
                    var n = ny * width + nx;
                    if (labels[n] != 0 || !Usable(clearance[n], radius))
                        continue;
                    if (NavMoves.IsDiagonal(d) && !(Usable(clearance[y * width + nx], radius) && Usable(clearance[ny * width + x], radius)))
                        continue;
                    labels[n] = next;
                    stack[top++] = n;
                }
            }
        }
        entry.Radius = radius;
        entry.Version = grid.Version;
    }

    internal static bool Usable(float clearance, float radius) => clearance > 0f && clearance >= radius;

    sealed class Entry(int cellCount)
    {
        public readonly int[] Labels = new int[cellCount];
        public float Radius = float.NaN;
        public int Version = -1;
        public int LastUse;
    }
}

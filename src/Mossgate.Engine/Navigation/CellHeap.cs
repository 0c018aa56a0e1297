namespace Mossgate.Engine.Navigation;

/// <summary>
/// A binary min-heap of cell indices keyed by (f, h), with decrease-key. Arrays are sized once for the grid,
/// so a search allocates nothing.
/// </summary>
internal sealed class CellHeap
{
    readonly int[] items;
    readonly int[] slot;
    readonly float[] f;
    readonly float[] h;
    int count;

    public CellHeap(int cellCount)
    {
        items = new int[cellCount];
        slot = new int[cellCount];
        f = new float[cellCount];
        h = new float[cellCount];
        Array.Fill(slot, -1);
    }

    public int Count => count;

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            slot[items[i]] = -1;
        count = 0;
    }

    public bool Contains(int cell) => slot[cell] >= 0;

    /// <summary>Adds the cell, or lowers its key when it is already in.</summary>
    public void Push(int cell, float fKey, float hKey)
    {
        f[cell] = fKey;
        h[cell] = hKey;
        var at = slot[cell];
        if (at < 0)
        {
            at = count++;
            items[at] = cell;
            slot[cell] = at;
        }
        Up(at);
    }

    public int Pop()
    {
        var top = items[0];
        slot[top] = -1;
        count--;
        if (count > 0)
        {
            items[0] = items[count];
            slot[items[0]] = 0;
            Down(0);
        }
        return top;
    }

    // Equal f prefers the cell nearer the goal, which keeps the search narrow on open ground.
    bool Less(int a, int b) => f[a] < f[b] || (f[a] == f[b] && h[a] < h[b]);

    void Up(int at)
    {
        var cell = items[at];
        while (at > 0)
        {
            var parent = (at - 1) >> 1;
            if (!Less(cell, items[parent]))
                break;
            Place(items[parent], at);
            at = parent;
        }
        Place(cell, at);
    }

    void Down(int at)
    {
        var cell = items[at];
        while (true)
        {
            var child = at * 2 + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Less(items[child + 1], items[child]))
                child++;
            if (!Less(items[child], cell))
                break;
            Place(items[child], at);
            at = child;
        }
        Place(cell, at);
    }

    void Place(int cell, int at)
    {
        items[at] = cell;
        slot[cell] = at;
    }
}

namespace Mossgate.Engine.Navigation;

/// <summary>
/// A binary min-heap of cells keyed by (f, h), with decrease-key. Keys live beside the cell in the heap's own
/// array, so sifting reads memory in order; arrays are sized once for the grid, so a search allocates nothing.
/// </summary>
internal sealed class CellHeap
{
    readonly Node[] nodes;
    readonly int[] slot;
    int count;

    public CellHeap(int cellCount)
    {
        nodes = new Node[cellCount];
        slot = new int[cellCount];
        Array.Fill(slot, -1);
    }

    public int Count => count;

    public void Clear()
    {
        for (var i = 0; i < count; i++)
            slot[nodes[i].Cell] = -1;
        count = 0;
    }

    /// <summary>Adds the cell, or lowers its key when it is already in.</summary>
    public void Push(int cell, float f, float h)
    {
        var at = slot[cell];
        if (at < 0)
            at = count++;
        Up(new Node(cell, f, h), at);
    }

    public int Pop()
    {
        var top = nodes[0].Cell;
        slot[top] = -1;
        count--;
        if (count > 0)
            Down(nodes[count], 0);
        return top;
    }

    // Equal f prefers the cell nearer the goal.
    static bool Less(in Node a, in Node b) => a.F < b.F || (a.F == b.F && a.H < b.H);

    void Up(Node node, int at)
    {
        while (at > 0)
        {
            var parent = (at - 1) >> 1;
            if (!Less(node, nodes[parent]))
                break;
            Place(nodes[parent], at);
            at = parent;
        }
        Place(node, at);
    }

    void Down(Node node, int at)
    {
        while (true)
        {
            var child = at * 2 + 1;
            if (child >= count)
                break;
            if (child + 1 < count && Less(nodes[child + 1], nodes[child]))
                child++;
            if (!Less(nodes[child], node))
                break;
            Place(nodes[child], at);
            at = child;
        }
        Place(node, at);
    }

    void Place(in Node node, int at)
    {
        nodes[at] = node;
        slot[node.Cell] = at;
    }

    readonly record struct Node(int Cell, float F, float H);
}

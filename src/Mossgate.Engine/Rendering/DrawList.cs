namespace Mossgate.Engine.Rendering;

/// <summary>The frame's quads, sorted for drawing: world first, then the interface, each by layer and order.</summary>
public sealed class DrawList
{
    private static readonly Comparison<DrawItem> ByDrawOrder = Compare;
    private DrawItem[] items = new DrawItem[1024];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawItem item)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count] = item;
        items[Count].Sequence = Count;
        Count++;
    }

    /// <summary>Sorts in place without allocating.</summary>
    public void Sort() => items.AsSpan(0, Count).Sort(ByDrawOrder);

    private static int Compare(DrawItem a, DrawItem b)
    {
        // Compared as numbers: an enum's CompareTo boxes, and this runs for every pair every frame.
        int c = ((int)a.Space).CompareTo((int)b.Space);
        if (c != 0)
        {
            return c;
        }

        c = a.Layer.CompareTo(b.Layer);
        if (c != 0)
        {
            return c;
        }

        c = a.Order.CompareTo(b.Order);
        if (c != 0)
        {
            return c;
        }

        if (a.Space == DrawSpace.World)
        {
            // Lower on screen draws later, so it stands in front.
            c = b.SortY.CompareTo(a.SortY);
            if (c != 0)
            {
                return c;
            }
        }

        return a.Sequence.CompareTo(b.Sequence);
    }
}

using System.Numerics;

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

    /// <summary>Sorts in place without allocating, then groups the interface's quads by page.</summary>
    public void Sort()
    {
        items.AsSpan(0, Count).Sort(ByDrawOrder);
        GroupScreenPages();
    }

    // Interface quads alternate between the interface page and the glyph pages, one draw call each time.
    // A quad may move back to join an earlier run on its own page when it overlaps nothing drawn in between,
    // so what shows is the same and the page changes are few.
    private const int RunsLookedBack = 48;
    private DrawItem[] grouped = new DrawItem[256];
    private int[] runOf = new int[256];
    private Run[] runs = new Run[64];

    private void GroupScreenPages()
    {
        int first = 0;
        while (first < Count && items[first].Space != DrawSpace.Screen)
        {
            first++;
        }

        int n = Count - first;
        if (n < 2)
        {
            return;
        }

        if (runOf.Length < n)
        {
            runOf = new int[n * 2];
            grouped = new DrawItem[n * 2];
        }

        int runCount = 0;
        for (int i = 0; i < n; i++)
        {
            ref DrawItem item = ref items[first + i];
            Vector4 box = BoundsOf(item);
            int target = -1;
            int stop = Math.Max(0, runCount - RunsLookedBack);
            for (int r = runCount - 1; r >= stop; r--)
            {
                if (runs[r].Page == item.Page && runs[r].Clip == item.Clip)
                {
                    target = r;
                    break;
                }

                if (Overlaps(runs[r].Box, box))
                {
                    break;
                }
            }

            if (target < 0)
            {
                if (runCount == runs.Length)
                {
                    Array.Resize(ref runs, runs.Length * 2);
                }

                target = runCount++;
                runs[target] = new Run { Page = item.Page, Clip = item.Clip, Box = box, Count = 0 };
            }
            else
            {
                runs[target].Box = Union(runs[target].Box, box);
            }

            runs[target].Count++;
            runOf[i] = target;
        }

        // Lay the runs out in order, each run's quads in their first order.
        int start = 0;
        for (int r = 0; r < runCount; r++)
        {
            runs[r].Start = start;
            start += runs[r].Count;
            runs[r].Count = 0;
        }

        for (int i = 0; i < n; i++)
        {
            ref Run run = ref runs[runOf[i]];
            grouped[run.Start + run.Count++] = items[first + i];
        }

        Array.Copy(grouped, 0, items, first, n);
    }

    private static Vector4 BoundsOf(in DrawItem item)
    {
        // Screen quads rarely turn; a turned one is given the box its diagonal could sweep.
        Vector2 min = item.Position - (item.Pivot * item.Size);
        Vector2 max = min + item.Size;
        if (item.Rotation != 0f)
        {
            float reach = item.Size.Length();
            min = item.Position - new Vector2(reach);
            max = item.Position + new Vector2(reach);
        }

        return new Vector4(min.X, min.Y, max.X, max.Y);
    }

    private static bool Overlaps(Vector4 a, Vector4 b) => a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W;

    private static Vector4 Union(Vector4 a, Vector4 b) => new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.Z, b.Z), Math.Max(a.W, b.W));

    private struct Run
    {
        public int Page;
        public Vector4 Clip;
        public Vector4 Box;
        public int Start;
        public int Count;
    }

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

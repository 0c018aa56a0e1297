using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>The frame's quads, sorted for drawing: world first, then the interface, each by layer and order.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[1024];
    private DrawItem[] sorted = new DrawItem[1024];
    private SortKey[] keys = new SortKey[1024];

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

    /// <summary>Sorts without allocating, then groups the interface's quads by page.</summary>
    public void Sort()
    {
        // Quads are large: sort small keys that point at them, then lay the quads out once in that order.
        if (keys.Length < Count)
        {
            keys = new SortKey[items.Length];
            sorted = new DrawItem[items.Length];
        }

        Span<SortKey> order = keys.AsSpan(0, Count);
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = SortKey.Of(items[i], i);
        }

        order.Sort();
        for (int i = 0; i < order.Length; i++)
        {
            sorted[i] = items[order[i].Index];
        }

        (items, sorted) = (sorted, items);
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

    /// <summary>
    /// The draw order of one quad as numbers compared in turn: space, layer and order, then (in the world) higher
    /// on screen first, then the order added.
    /// </summary>
    private readonly struct SortKey : IComparable<SortKey>
    {
        private readonly ulong group;
        private readonly ulong depth;
        private readonly int sequence;

        private SortKey(ulong group, ulong depth, int sequence, int index)
        {
            this.group = group;
            this.depth = depth;
            this.sequence = sequence;
            Index = index;
        }

        public int Index { get; }

        public static SortKey Of(in DrawItem item, int index)
        {
            ulong group = ((ulong)(uint)item.Space << 32) | Ascending(item.Layer);
            uint height = item.Space == DrawSpace.World ? ~Ascending(item.SortY) : 0u;
            return new SortKey(group, ((ulong)Ascending(item.Order) << 32) | height, item.Sequence, index);
        }

        public int CompareTo(SortKey other)
        {
            int c = group.CompareTo(other.group);
            if (c != 0)
            {
                return c;
            }

            c = depth.CompareTo(other.depth);
            return c != 0 ? c : sequence.CompareTo(other.sequence);
        }

        private static uint Ascending(int value) => (uint)value ^ 0x8000_0000u;

        // Ordered as float comparison orders them: NaN lowest, and both zeros equal.
        private static uint Ascending(float value)
        {
            if (float.IsNaN(value))
            {
                return 0u;
            }

            uint bits = value == 0f ? 0u : BitConverter.SingleToUInt32Bits(value);
            return (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        }
    }
}

namespace Mossgate.Bake.Atlas;

/// <summary>Where one rectangle went: its page and the top-left of its inner (unpadded) area.</summary>
public readonly record struct Placement(int Page, int X, int Y);

/// <summary>
/// Skyline packer: tallest first, each rectangle at the lowest place along the top edge of what is packed so far,
/// leftmost on a tie. Every rectangle keeps <see cref="Padding"/> free pixels on each side, which the builder fills
/// by extruding the rectangle's edges. A group is packed at each page width from the narrowest that takes its widest
/// rectangle up to the page size, and the width that needs the fewest pages, then the fewest pixels, is kept: pages
/// are sized to what is on them, so every pixel saved is memory saved where the page is drawn. Rectangles may come
/// in groups: each group starts on a fresh page and groups follow in ascending order, so pictures drawn together
/// share pages.
/// </summary>
public sealed class AtlasPacker
{
    /// <summary>The largest page side every graphics device the game runs on takes.</summary>
    public const int PageSize = 4096;
    public const int Padding = 2;

    /// <summary>The narrowest page width tried.</summary>
    private const int NarrowestWidth = 64;

    private readonly int _pageSize;

    public AtlasPacker(int pageSize = PageSize) => _pageSize = pageSize;

    /// <summary>Places each size; index i of the result belongs to index i of <paramref name="sizes"/>.</summary>
    /// <exception cref="ArgumentException">A size does not fit on one page with its padding.</exception>
    public Placement[] Pack(IReadOnlyList<(int W, int H)> sizes, out int pageCount) =>
        Pack(sizes, new int[sizes.Count], out pageCount);

    /// <summary>As <see cref="Pack(IReadOnlyList{ValueTuple{int, int}}, out int)"/>, with a group number per size.</summary>
    /// <exception cref="ArgumentException">A size does not fit on one page, or the group list is not as long.</exception>
    public Placement[] Pack(IReadOnlyList<(int W, int H)> sizes, IReadOnlyList<int> groups, out int pageCount)
    {
        if (groups.Count != sizes.Count)
            throw new ArgumentException($"{groups.Count} groups for {sizes.Count} sizes", nameof(groups));
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * Padding > _pageSize || h + 2 * Padding > _pageSize)
                throw new ArgumentException($"{w}x{h} px does not fit a {_pageSize} px page");
        }

        var result = new Placement[sizes.Count];
        pageCount = 0;
        foreach (var group in Enumerable.Range(0, sizes.Count).GroupBy(i => groups[i]).OrderBy(g => g.Key))
        {
            var order = group.OrderByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToArray();
            var widest = order.Max(i => sizes[i].W) + 2 * Padding;
            (int Pages, long Pixels, Placement[] At)? best = null;
            for (var width = Math.Min(NarrowestWidth, _pageSize); ; width = Math.Min(width * 2, _pageSize))
            {
                if (width >= widest)
                {
                    var at = PackAtWidth(order, sizes, width, out var pages, out var pixels);
                    if (best is not { } b || pages < b.Pages || (pages == b.Pages && pixels < b.Pixels))
                        best = (pages, pixels, at);
                }
                if (width == _pageSize)
                    break;
            }
            var (used, _, placed) = best!.Value;
            for (var k = 0; k < order.Length; k++)
                result[order[k]] = placed[k] with { Page = placed[k].Page + pageCount };
            pageCount += used;
        }
        return result;
    }

    /// <summary>Packs in the given order on pages <paramref name="width"/> wide; the pixels are those of the pages as sized.</summary>
    private Placement[] PackAtWidth(int[] order, IReadOnlyList<(int W, int H)> sizes, int width, out int pages, out long pixels)
    {
        var placed = new Placement[order.Length];
        var skyline = new Skyline(width);
        int page = 0, right = 0;
        pixels = 0;
        for (var k = 0; k < order.Length; k++)
        {
            var (w, h) = (sizes[order[k]].W + 2 * Padding, sizes[order[k]].H + 2 * Padding);
            var (x, y) = skyline.Lowest(w);
            if (y + h > _pageSize)
            {
                pixels += (long)right * skyline.Top;
                (page, right, skyline) = (page + 1, 0, new Skyline(width));
                (x, y) = skyline.Lowest(w);
            }
            skyline.Raise(x, w, y + h);
            right = Math.Max(right, x + w);
            placed[k] = new Placement(page, x + Padding, y + Padding);
        }
        pixels += (long)right * skyline.Top;
        pages = page + 1;
        return placed;
    }

    /// <summary>The top edge of what is packed on a page: spans left to right, each at the height it has reached.</summary>
    private sealed class Skyline(int width)
    {
        private readonly List<(int X, int W, int Y)> _spans = [(0, width, 0)];

        /// <summary>The highest point reached.</summary>
        public int Top { get; private set; }

        /// <summary>The lowest place a rectangle <paramref name="w"/> wide can sit, leftmost on a tie.</summary>
        public (int X, int Y) Lowest(int w)
        {
            (int X, int Y) best = (0, int.MaxValue);
            for (var i = 0; i < _spans.Count && _spans[i].X + w <= width; i++)
            {
                var y = 0;
                for (var j = i; j < _spans.Count && _spans[j].X < _spans[i].X + w; j++)
                    y = Math.Max(y, _spans[j].Y);
                if (y < best.Y)
                    best = (_spans[i].X, y);
            }
            return best;
        }

        /// <summary>Raises the spans under [x, x + w) to <paramref name="y"/>.</summary>
        public void Raise(int x, int w, int y)
        {
            var next = new List<(int X, int W, int Y)>(_spans.Count + 2);
            foreach (var s in _spans)
            {
                if (s.X + s.W <= x || s.X >= x + w)
                {
                    next.Add(s);
                    continue;
                }
                if (s.X < x)
                    next.Add((s.X, x - s.X, s.Y));
                if (s.X + s.W > x + w)
                    next.Add((x + w, s.X + s.W - x - w, s.Y));
            }
            next.Add((x, w, y));
            next.Sort((a, b) => a.X.CompareTo(b.X));
            _spans.Clear();
            foreach (var s in next)
            {
                if (_spans.Count > 0 && _spans[^1].Y == s.Y)
                    _spans[^1] = (_spans[^1].X, _spans[^1].W + s.W, s.Y);
                else
                    _spans.Add(s);
            }
            Top = Math.Max(Top, y);
        }
    }
}

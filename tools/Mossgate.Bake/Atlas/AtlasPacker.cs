namespace Mossgate.Bake.Atlas;

/// <summary>Where one rectangle went: its page and the top-left of its inner (unpadded) area.</summary>
public readonly record struct Placement(int Page, int X, int Y);

/// <summary>
/// Shelf packer: tallest first, left to right in rows. Every rectangle keeps <see cref="Padding"/> free pixels
/// on each side, which the builder fills by extruding the rectangle's edges. Rectangles may come in groups:
/// each group starts on a fresh page and groups follow in ascending order, so pictures drawn together share pages.
/// </summary>
public sealed class AtlasPacker
{
    public const int PageSize = 2048;
    public const int Padding = 2;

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
        var order = Enumerable.Range(0, sizes.Count)
            .OrderBy(i => groups[i]).ThenByDescending(i => sizes[i].H).ThenByDescending(i => sizes[i].W).ThenBy(i => i).ToArray();
        var result = new Placement[sizes.Count];
        int page = 0, x = 0, y = 0, shelf = 0;
        var group = order.Length == 0 ? 0 : groups[order[0]];
        foreach (var i in order)
        {
            var (w, h) = (sizes[i].W + 2 * Padding, sizes[i].H + 2 * Padding);
            if (w > _pageSize || h > _pageSize)
                throw new ArgumentException($"{sizes[i].W}x{sizes[i].H} px does not fit a {_pageSize} px page");
            if (groups[i] != group)
            {
                (group, page, x, y, shelf) = (groups[i], page + 1, 0, 0, 0);
            }
            if (x + w > _pageSize)
            {
                (x, y, shelf) = (0, y + shelf, 0);
            }
            if (y + h > _pageSize)
            {
                (page, x, y, shelf) = (page + 1, 0, 0, 0);
            }
            result[i] = new Placement(page, x + Padding, y + Padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }
        pageCount = sizes.Count == 0 ? 0 : page + 1;
        return result;
    }
}

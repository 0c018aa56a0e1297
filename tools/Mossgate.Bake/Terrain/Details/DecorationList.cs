using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>All the details of a level, drawn chunk by chunk in layer order.</summary>
public sealed class DecorationList
{
    private readonly List<Decoration> items = [];
    private Decoration[]? sorted;

    public int Count => items.Count;

    public void Add(DetailLayer layer, SKRect bounds, Action<SKCanvas> draw)
    {
        items.Add(new Decoration(layer, bounds, draw));
        sorted = null;
    }

    /// <summary>Draws every detail that touches <paramref name="area"/> (level pixels) onto a canvas already placed there.</summary>
    public void DrawInto(SKCanvas canvas, SKRect area)
    {
        // OrderBy is stable, so details of one layer keep the order they were made in.
        sorted ??= items.OrderBy(d => d.Layer).ToArray();
        foreach (var detail in sorted)
        {
            if (detail.Bounds.IntersectsWith(area))
                detail.Draw(canvas);
        }
    }
}

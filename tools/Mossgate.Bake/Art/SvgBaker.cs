using System.Numerics;
using System.Xml.Linq;
using Mossgate.Bake.Atlas;

namespace Mossgate.Bake.Art;

/// <summary>Turns one SVG source into its pictures: one for a plain drawing, one per piece for a split one.</summary>
public static class SvgBaker
{
    /// <param name="name">Region name: the path below content/art, without extension.</param>
    public static IEnumerable<BakedPicture> Bake(SvgSource source, string name)
    {
        if (!source.IsSplit)
        {
            var box = source.ViewBox;
            var pivot = source.FindMarker(source.Root, SvgSource.PivotId)
                ?? new Vector2(box.X + box.W / 2, box.Y + box.H);
            yield return Trimmed(source, null, name, pivot, origin: false);
            yield break;
        }

        var baseName = name[..^(SvgSource.PieceSuffix.Length - ".svg".Length)];
        foreach (var piece in source.Pieces())
        {
            var id = (string)piece.Attribute("id")!;
            var pivot = source.FindMarker(piece, id + SvgSource.PiecePivotSuffix);
            yield return Trimmed(source, piece, $"{baseName}/{id}", pivot, origin: true);
        }
    }

    /// <param name="pivot">User units; null means the centre of what the piece draws.</param>
    private static BakedPicture Trimmed(SvgSource source, XElement? piece, string name, Vector2? pivot, bool origin)
    {
        var element = piece ?? source.Root;
        RgbaImage? full;
        try
        {
            full = SvgRasterizer.Render(source.RenderText(piece), source.ViewBox);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The library's own complaint, still as one line naming the file.
            throw source.Fail(element, e.Message.ReplaceLineEndings(" "));
        }
        if (full == null)
            throw source.Fail(element, "the drawing could not be read");
        var (x, y, w, h) = full.OpaqueBounds();
        if (w == 0)
            throw source.Fail(element, "draws nothing inside the viewBox");
        var topLeft = new Vector2(source.ViewBox.X + x, source.ViewBox.Y + y);
        var userPivot = pivot ?? topLeft + new Vector2(w / 2f, h / 2f);
        return new BakedPicture(name, full.Crop(x, y, w, h), userPivot - topLeft, origin ? userPivot : null);
    }
}

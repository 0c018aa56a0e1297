/*
 * Lays out the regions of an atlas in index order, one labelled cell per region, and writes the
 * grid as a picture. DrawBaked reads the index and its page files from a baked folder and hands
 * them to Draw, which also serves callers that hold both in memory. The pages must keep the order
 * of the index, because a region finds its page by number.
 */
using Mossgate.Bake.Art;
using Mossgate.Bake.Atlas;
using Mossgate.Engine.Rendering;
using SkiaSharp;

namespace Mossgate.Bake.Sheets;

/// <summary>Every region of an atlas index in one labelled grid, pivots marked.</summary>
public static class ContactSheet
{
    public const int MaxCell = 256;
    public const int MinCell = 96;

    public static void Draw(AtlasIndexJson index, IReadOnlyList<RgbaImage> pages, string outPath, string contentDir)
    {
        // Max throws on an empty sequence, so an index without regions falls back to the smallest
        // cell.
        var largest = index.Regions.Count == 0 ? MinCell : index.Regions.Max(r => Math.Max(r.W, r.H));
        var cell = Math.Clamp(largest, MinCell, MaxCell);
        // The factor 1.6 makes the grid wider than high: 40 regions give sqrt(64) = 8 columns and
        // 5 rows.
        var columns = (int)Math.Ceiling(Math.Sqrt(Math.Max(1, index.Regions.Count) * 1.6));
        using var face = SheetCanvas.FindLabelFace(contentDir);
        using var sheet = new SheetCanvas(index.Regions.Count, columns, cell, cell, face,
            $"{index.Regions.Count} pictures on {pages.Count} pages");
        var images = pages.Select(p =>
        {
            using var bitmap = RgbaFile.ToBitmap(p);
            return SKImage.FromBitmap(bitmap);
        }).ToList();
        for (var i = 0; i < index.Regions.Count; i++)
        {
            var r = index.Regions[i];
            sheet.DrawImage(i, r.Name, images[r.Page], SKRectI.Create(r.X, r.Y, r.W, r.H), new SKPoint(r.PivotX, r.PivotY));
        }
        sheet.Save(outPath);
        images.ForEach(i => i.Dispose());
    }

    /// <summary>Draws the sheet of an already baked folder: <c>atlases/index.json</c> and its pages.</summary>
    public static void DrawBaked(string bakedDir, string outPath, string contentDir)
    {
        var folder = Path.Combine(bakedDir, ArtStage.Folder);
        var index = AtlasIndexFile.Load(Path.Combine(folder, AtlasIndexFile.FileName));
        var pages = index.Pages.Select(p => RgbaFile.Read(Path.Combine(folder, p.File))).ToList();
        Draw(index, pages, outPath, contentDir);
    }
}

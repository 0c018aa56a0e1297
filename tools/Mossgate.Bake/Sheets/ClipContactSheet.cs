using Mossgate.Bake.Atlas;
using Mossgate.Engine.Animation;
using Mossgate.Engine.Rendering;
using SkiaSharp;

namespace Mossgate.Bake.Sheets;

/// <summary>
/// Every clip of a rig, posed at evenly spaced times, one row per clip and view (side, side facing left,
/// front, back), drawn from the baked atlas at its real size so a person can check the motion.
/// </summary>
public static class ClipContactSheet
{
    public const int FramesPerRow = 8;
    public const int CellWidth = 200;
    public const int CellHeight = 230;

    // Room under the feet, and above the highest point a tall figure reaches.
    private const float FeetMargin = 24f;
    private const float TopMargin = 12f;

    private static readonly (RigView View, bool Mirrored, string Label)[] Rows =
    [
        (RigView.Side, false, "side"), (RigView.Side, true, "left"), (RigView.Front, false, "front"), (RigView.Back, false, "back"),
    ];

    /// <returns>The number of cells drawn.</returns>
    public static int Draw(string bakedDir, string contentDir, string rigName, string outPath, string? skin = null)
    {
        AnimationSet set = AnimationSet.Load(contentDir, rigName);
        AtlasIndex atlas = AtlasIndex.LoadBaked(bakedDir);
        var binding = new RigBinding(set.Rig, atlas.TryGet, skin ?? Rig.DefaultSkin);
        var rows = set.Clips.Values.SelectMany(c => Rows.Select(r => (Clip: c, r.View, r.Mirrored, r.Label))).ToList();
        var frames = rows.Select(r => ClipSheet.Sample(binding, r.Clip, FramesPerRow, r.View, r.Mirrored)).ToList();

        // Tall figures (a troll, a raised sword) get taller and wider cells, so nothing is cut off.
        float reach = frames.SelectMany(f => f).SelectMany(f => f.Items).Select(i => i.Position.Length() + i.Size.Length())
            .DefaultIfEmpty(0f).Max() * atlas.PixelsPerUnit;
        int cellHeight = Math.Max(CellHeight, (int)MathF.Ceiling(reach + FeetMargin + TopMargin));
        int cellWidth = Math.Max(CellWidth, (int)MathF.Ceiling(2f * reach * 0.6f));
        var feet = new SKPoint(cellWidth / 2f, cellHeight - FeetMargin);

        var images = atlas.Pages.Select((_, i) =>
        {
            using var bitmap = RgbaFile.ToBitmap(RgbaFile.Read(atlas.PagePath(i)));
            return SKImage.FromBitmap(bitmap);
        }).ToList();
        try
        {
            using var face = SheetCanvas.FindLabelFace(contentDir);
            using var sheet = new SheetCanvas(rows.Count * FramesPerRow, FramesPerRow, cellWidth, cellHeight, face,
                $"rig {rigName}: {set.Clips.Count} clips, {FramesPerRow} frames each");
            int cell = 0;
            for (int row = 0; row < rows.Count; row++)
            {
                var (clip, _, _, label) = rows[row];
                foreach (ClipSheetFrame frame in frames[row])
                {
                    sheet.DrawCell(cell++, $"{clip.Name} {label} {frame.Time:0.00}s", (canvas, area) =>
                    {
                        foreach (DrawItem item in frame.Items)
                        {
                            DrawQuad(canvas, images[item.Page], item, new SKPoint(area.Left + feet.X, area.Top + feet.Y), atlas.PixelsPerUnit);
                        }
                    });
                }
            }

            sheet.Save(outPath);
            return cell;
        }
        finally
        {
            images.ForEach(i => i.Dispose());
        }
    }

    /// <summary>Draws one quad as the game does: pivot at the position, turned counter-clockwise, flipped about the pivot.</summary>
    private static void DrawQuad(SKCanvas canvas, SKImage page, DrawItem item, SKPoint feet, float pixelsPerUnit)
    {
        float w = item.Size.X * pixelsPerUnit;
        float h = item.Size.Y * pixelsPerUnit;
        var box = SKRect.Create(-item.Pivot.X * w, -item.Pivot.Y * h, w, h);
        canvas.Save();
        canvas.Translate(feet.X + (item.Position.X * pixelsPerUnit), feet.Y - (item.Position.Y * pixelsPerUnit));
        canvas.RotateDegrees(-item.Rotation);
        canvas.Scale(item.FlipX ? -1 : 1, item.FlipY ? -1 : 1);

        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha((byte)(item.Color.A * 255)) };
        var source = SKRect.Create(item.SourceX, item.SourceY, item.SourceWidth, item.SourceHeight);
        canvas.DrawImage(page, source, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        canvas.Restore();
    }
}

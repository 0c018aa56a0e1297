using Mossgate.Bake.Terrain.Fields;
using Mossgate.Bake.Terrain.Palettes;
using Mossgate.Campaign.Levels;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>
/// The faces of walls seen from the south: on every wall edge with open ground below it, a band of blocks
/// rising from the edge (where the collider is) up into the wall, topped by a coping, with moss, roots or ice
/// hanging over it. Where the wall is thinner than a face, the face is as tall as the wall.
/// </summary>
public sealed class WallFaces : IDetailPainter
{
    /// <summary>How tall a face stands, in units.</summary>
    public const float FaceHeight = 1.5f;

    // Pixels: the coping's height and the usual height of a course of blocks.
    private const float CopingPixels = 15f;
    private const float CoursePixels = 26f;

    public void AddTo(DecorationList list, TerrainFields fields, TerrainPalette palette)
    {
        var map = fields.Map;
        var cell = map.CellSize;
        foreach (var segment in Outlines.Of(map, TerrainFields.IsWallMass))
        {
            if (!segment.RegionAbove)
                continue;
            // Split the edge where the wall behind it changes thickness.
            var y = segment.From.Y;
            var row = (int)MathF.Round(y / cell);
            var start = (int)MathF.Round(segment.To.X / cell);
            var end = (int)MathF.Round(segment.From.X / cell);
            var runStart = start;
            var runHeight = Thickness(map, start, row);
            for (var column = start + 1; column <= end; column++)
            {
                var height = column < end ? Thickness(map, column, row) : -1f;
                if (height == runHeight)
                    continue;
                AddFace(list, fields, palette, runStart * cell, column * cell, y, runHeight);
                runStart = column;
                runHeight = height;
            }
        }
    }

    /// <summary>How much wall stands above the edge in a column, up to a face's height.</summary>
    private static float Thickness(TerrainGrid map, int column, int row)
    {
        var cells = 0;
        var most = (int)MathF.Ceiling(FaceHeight / map.CellSize);
        while (cells < most && TerrainFields.IsWallMass(map[column, row + cells]))
            cells++;
        return MathF.Min(FaceHeight, cells * map.CellSize);
    }

    private static void AddFace(DecorationList list, TerrainFields fields, TerrainPalette palette, float x0, float x1, float y, float height)
    {
        var layout = fields.Layout;
        var (left, bottom) = layout.PixelOf(x0, y);
        var (right, top) = layout.PixelOf(x1, y + height);
        var rect = new SKRect(left, top, right, bottom);
        var look = palette.Wall;
        var random = new ScatterRandom(fields.Seed, (int)MathF.Round(x0 * 2), (int)MathF.Round(y * 2), 701);
        var coping = MathF.Min(CopingPixels, rect.Height * 0.3f);
        var blocks = FaceBlocks.Lay(rect, coping, CoursePixels, look.Face, ref random);
        list.Add(DetailLayer.WallFace, SKRect.Inflate(rect, 4, 4), canvas => DrawFace(canvas, rect, coping, blocks, palette));

        var hangings = new FaceHangings(look, palette.Ink);
        hangings.Lay(list, rect, coping, ref random);
    }

    private static void DrawFace(SKCanvas canvas, SKRect rect, float coping, IReadOnlyList<FaceBlock> blocks, TerrainPalette palette)
    {
        var look = palette.Wall;
        canvas.Save();
        canvas.ClipRect(rect);
        using (var mortar = Paints.Fill(look.Mortar))
            canvas.DrawRect(rect, mortar);
        foreach (var block in blocks)
            block.Draw(canvas, look);

        // Darker toward the foot, where less light reaches; a shadow under the coping.
        using (var foot = new SKPaint())
        {
            foot.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Bottom - 22), new SKPoint(0, rect.Bottom),
                [palette.Shadow.WithAlpha(0), palette.Shadow.WithAlpha(110)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(rect.Left, rect.Bottom - 22, rect.Right, rect.Bottom), foot);
        }
        using (var under = new SKPaint())
        {
            var from = rect.Top + coping;
            under.Shader = SKShader.CreateLinearGradient(new SKPoint(0, from), new SKPoint(0, from + 8),
                [palette.Shadow.WithAlpha(90), palette.Shadow.WithAlpha(0)], SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(rect.Left, from, rect.Right, from + 8), under);
        }
        canvas.Restore();

        // The coping overhangs the face a little on both sides.
        var cap = new SKRect(rect.Left - 1.5f, rect.Top, rect.Right + 1.5f, rect.Top + coping);
        using (var fill = Paints.Fill(look.Coping))
            canvas.DrawRect(cap, fill);
        using (var light = Paints.Fill(SKColors.White, 0.18f))
            canvas.DrawRect(new SKRect(cap.Left + 2, cap.Top + 2, cap.Right - 2, cap.Top + 5), light);
        using var ink = Paints.Ink(palette.Ink);
        canvas.DrawRect(cap, ink);
        canvas.DrawLine(rect.Left, rect.Top + coping, rect.Left, rect.Bottom, ink);
        canvas.DrawLine(rect.Right, rect.Top + coping, rect.Right, rect.Bottom, ink);
        canvas.DrawLine(rect.Left, rect.Bottom, rect.Right, rect.Bottom, ink);
    }
}

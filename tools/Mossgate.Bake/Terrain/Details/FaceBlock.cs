using Mossgate.Bake.Terrain.Palettes;
using SkiaSharp;

namespace Mossgate.Bake.Terrain.Details;

/// <summary>One brick or stone of a wall face, as a polygon in level pixels, with its tone and marks.</summary>
public sealed record FaceBlock(SKPoint[] Corners, int Tone, bool Cracked, bool Mossy)
{
    public void Draw(SKCanvas canvas, WallLook look)
    {
        using var path = Paints.Polygon(Corners);
        using (var fill = Paints.Fill(look.Blocks[Tone % look.Blocks.Length]))
            canvas.DrawPath(path, fill);
        var top = Corners.Min(p => p.Y);
        var left = Corners.Min(p => p.X);
        var right = Corners.Max(p => p.X);
        var bottom = Corners.Max(p => p.Y);

        // A lit strip along the top, as the light comes from above.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var light = Paints.Fill(look.BlockLight, 0.6f))
            canvas.DrawRect(new SKRect(left + 3, top + 2, right - 3, top + 5), light);
        if (Mossy)
        {
            using var moss = Paints.Fill(look.Hangings[0], 0.85f);
            canvas.DrawOval(new SKRect(left - 6, bottom - 9, left + (right - left) * 0.45f, bottom + 6), moss);
        }
        canvas.Restore();
        if (Cracked)
        {
            using var crack = Paints.Stroke(look.Mortar, 1.6f);
            var mid = (left + right) / 2;
            canvas.DrawLine(mid, top + 3, mid - 4, (top + bottom) / 2, crack);
            canvas.DrawLine(mid - 4, (top + bottom) / 2, mid + 2, bottom - 3, crack);
        }
        using var mortar = Paints.Stroke(look.Mortar, 2f);
        canvas.DrawPath(path, mortar);
    }
}

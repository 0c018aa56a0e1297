using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>The quads of an image: parts of a picture, nine slices, fills.</summary>
internal static class UiImageQuads
{
    /// <summary>A radial fill is drawn as a grid of this many cells a side, merged into column runs.</summary>
    public const int RadialCells = 32;

    /// <summary>Draws the part u0..u1, v0..v1 (fractions, v up) of the box with the same part of the picture.</summary>
    public static void Part(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, float u0, float v0, float u1, float v1, Color color)
    {
        if (u1 <= u0 || v1 <= v0)
        {
            return;
        }

        Vector2 min = box.PointAt(new Vector2(u0, v0));
        Vector2 max = box.PointAt(new Vector2(u1, v1));

        // Pictures are stored top row first, so v counts from the bottom of the source.
        int x0 = Math.Min(sprite.X + (int)MathF.Round(u0 * sprite.Width), sprite.X + Math.Max(0, sprite.Width - 1));
        int x1 = sprite.X + (int)MathF.Round(u1 * sprite.Width);
        int y0 = Math.Min(sprite.Y + (int)MathF.Round((1f - v1) * sprite.Height), sprite.Y + Math.Max(0, sprite.Height - 1));
        int y1 = sprite.Y + (int)MathF.Round((1f - v0) * sprite.Height);
        writer.Quad(min, max - min, sprite.Page, x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0), color);
    }

    /// <summary>Nine slices: corners keep their size, shrunk only when the box is smaller than the border.</summary>
    public static void Sliced(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, UiEdges border, Vector2 scale, bool fillCenter, Color color)
    {
        float left = border.Left * scale.X;
        float right = border.Right * scale.X;
        float bottom = border.Bottom * scale.Y;
        float top = border.Top * scale.Y;
        if (left + right > box.Width && left + right > 0f)
        {
            float k = box.Width / (left + right);
            left *= k;
            right *= k;
        }

        if (bottom + top > box.Height && bottom + top > 0f)
        {
            float k = box.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }

        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<int> sxs = stackalloc int[4];
        Span<int> sys = stackalloc int[4];
        (xs[0], xs[1], xs[2], xs[3]) = (box.X, box.X + left, box.X + box.Width - right, box.X + box.Width);
        (ys[0], ys[1], ys[2], ys[3]) = (box.Y, box.Y + bottom, box.Y + box.Height - top, box.Y + box.Height);
        (sxs[0], sxs[1], sxs[2], sxs[3]) = (sprite.X, sprite.X + (int)border.Left, sprite.X + sprite.Width - (int)border.Right, sprite.X + sprite.Width);

        // Source rows run top down, so the box's bottom row takes the picture's last rows.
        (sys[0], sys[1], sys[2], sys[3]) = (sprite.Y + sprite.Height, sprite.Y + sprite.Height - (int)border.Bottom, sprite.Y + (int)border.Top, sprite.Y);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter)
                {
                    continue;
                }

                var min = new Vector2(xs[col], ys[row]);
                var size = new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                int sw = Math.Max(1, sxs[col + 1] - sxs[col]);
                int sh = Math.Max(1, sys[row] - sys[row + 1]);
                writer.Quad(min, size, sprite.Page, sxs[col], sys[row + 1], sw, sh, color);
            }
        }
    }

    public static void Filled(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, UiImage image, Color color)
    {
        float f = image.FillAmount;
        if (f <= 0f)
        {
            return;
        }

        switch (image.FillMethod)
        {
            case UiFillMethod.Horizontal when image.FillOrigin == UiFillOrigin.Right:
                Part(writer, box, sprite, 1f - f, 0f, 1f, 1f, color);
                break;
            case UiFillMethod.Horizontal:
                Part(writer, box, sprite, 0f, 0f, f, 1f, color);
                break;
            case UiFillMethod.Vertical when image.FillOrigin == UiFillOrigin.Top:
                Part(writer, box, sprite, 0f, 1f - f, 1f, 1f, color);
                break;
            case UiFillMethod.Vertical:
                Part(writer, box, sprite, 0f, 0f, 1f, f, color);
                break;
            default:
                Radial(writer, box, sprite, image, f, color);
                break;
        }
    }

    private static void Radial(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, UiImage image, float f, Color color)
    {
        if (f >= 1f)
        {
            Part(writer, box, sprite, 0f, 0f, 1f, 1f, color);
            return;
        }

        float start = image.FillOrigin switch
        {
            UiFillOrigin.Right => 0f,
            UiFillOrigin.Top => MathF.PI * 0.5f,
            UiFillOrigin.Left => MathF.PI,
            _ => MathF.PI * 1.5f,
        };
        float sweep = f * MathF.Tau;
        const float cell = 1f / RadialCells;
        for (int col = 0; col < RadialCells; col++)
        {
            float x = ((col + 0.5f) * cell) - 0.5f;
            int runStart = -1;
            for (int row = 0; row <= RadialCells; row++)
            {
                bool inside = row < RadialCells && InSweep(x, ((row + 0.5f) * cell) - 0.5f, start, sweep, image.FillClockwise);
                if (inside && runStart < 0)
                {
                    runStart = row;
                }
                else if (!inside && runStart >= 0)
                {
                    Part(writer, box, sprite, col * cell, runStart * cell, (col + 1) * cell, row * cell, color);
                    runStart = -1;
                }
            }
        }
    }

    private static bool InSweep(float x, float y, float start, float sweep, bool clockwise)
    {
        float angle = MathF.Atan2(y, x);
        float from = clockwise ? start - angle : angle - start;
        from %= MathF.Tau;
        if (from < 0f)
        {
            from += MathF.Tau;
        }

        return from < sweep;
    }
}

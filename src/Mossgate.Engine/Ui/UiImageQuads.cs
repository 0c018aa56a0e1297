/*
 * Turns an image's box into textured quads for a UiQuadWriter, pairing each drawn area with its
 * source pixels. UiImage.Emit enters through Sliced, Filled or Part. Filled ends in Part calls, by
 * way of Radial and InSweep for a sweep, while Sliced gets its pieces from NineSlice.Cut. Nothing
 * is kept between calls, but the writer must already have been begun for a canvas.
 */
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
        // With a height of 32, v 0..0.25 gives rows 24 to 32, the bottom quarter. The clamp keeps
        // a sliver at the very bottom from starting past the last row.
        int y0 = Math.Min(sprite.Y + (int)MathF.Round((1f - v1) * sprite.Height), sprite.Y + Math.Max(0, sprite.Height - 1));
        int y1 = sprite.Y + (int)MathF.Round((1f - v0) * sprite.Height);
        // A thin part can round to zero source pixels, so at least one is sampled; the drawn size
        // stays unrounded.
        writer.Quad(min, max - min, sprite.Page, x0, y0, Math.Max(1, x1 - x0), Math.Max(1, y1 - y0), color);
    }

    /// <summary>Nine slices: corners keep their size, shrunk only when the box is smaller than the border.</summary>
    public static void Sliced(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, UiEdges border, Vector2 scale, bool fillCenter, Color color)
    {
        Span<NineSlicePiece> pieces = stackalloc NineSlicePiece[NineSlice.Pieces];
        NineSlice.Cut(new Vector2(box.X, box.Y), new Vector2(box.Width, box.Height), sprite, border, scale, pieces);
        // Dropping the last piece leaves the middle out, which relies on Cut writing it last.
        int count = fillCenter ? NineSlice.Pieces : NineSlice.Pieces - 1;
        foreach (NineSlicePiece piece in pieces[..count])
        {
            AtlasRect source = piece.Source;
            writer.Quad(piece.Min, piece.Size, sprite.Page, source.X, source.Y, Math.Max(1, source.Width), Math.Max(1, source.Height), color);
        }
    }

    /// <summary>
    /// Crops the picture rather than squeezing it: 0.25 from the right draws u 0.75..1. A vertical
    /// fill with any origin but Top grows from the bottom, including the default Left.
    /// </summary>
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

    /// <summary>
    /// Tests cell centres, so the sweep's edge is stepped, and joins neighbouring cells of a column
    /// into one quad.
    /// </summary>
    private static void Radial(UiQuadWriter writer, in UiBox box, SpriteRegion sprite, UiImage image, float f, Color color)
    {
        if (f >= 1f)
        {
            Part(writer, box, sprite, 0f, 0f, 1f, 1f, color);
            return;
        }

        // Angles run counter-clockwise from the right, with y up, to match Atan2.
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
            // The extra row past the top counts as outside, which closes a run that reaches the
            // last cell.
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
        // From Top (π/2), a cell at angle 0 is π/2 along a clockwise sweep, so a half fill (π)
        // covers it. Counter-clockwise it gives -π/2, wrapped to 3π/2, and stays out.
        float from = clockwise ? start - angle : angle - start;
        from %= MathF.Tau;
        if (from < 0f)
        {
            from += MathF.Tau;
        }

        return from < sweep;
    }
}

using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Ui;

/// <summary>
/// A picture cut in nine over a box, y up: the corners keep their border's size times the scale, shrunk only where
/// the box is smaller than the borders; the sides stretch along their edge and the middle both ways. The interface
/// draws panels this way, and the world its soft lights and frames.
/// </summary>
public static class NineSlice
{
    /// <summary>Pieces a cut gives, the middle last.</summary>
    public const int Pieces = 9;

    /// <summary>Writes the nine pieces into <paramref name="into"/>, bottom row first, left to right, the middle last.</summary>
    public static void Cut(Vector2 min, Vector2 size, SpriteRegion sprite, UiEdges border, Vector2 scale, Span<NineSlicePiece> into)
    {
        (float left, float right) = Shrunk(border.Left * scale.X, border.Right * scale.X, size.X);
        (float bottom, float top) = Shrunk(border.Bottom * scale.Y, border.Top * scale.Y, size.Y);
        Span<float> xs = [min.X, min.X + left, min.X + size.X - right, min.X + size.X];
        Span<float> ys = [min.Y, min.Y + bottom, min.Y + size.Y - top, min.Y + size.Y];
        Span<int> sxs = [sprite.X, sprite.X + (int)border.Left, sprite.X + sprite.Width - (int)border.Right, sprite.X + sprite.Width];

        // Source rows run top down, so the box's bottom row takes the picture's last rows.
        Span<int> sys = [sprite.Y + sprite.Height, sprite.Y + sprite.Height - (int)border.Bottom, sprite.Y + (int)border.Top, sprite.Y];
        int at = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1)
                {
                    continue;
                }

                into[at++] = Piece(xs, ys, sxs, sys, row, col);
            }
        }

        into[at] = Piece(xs, ys, sxs, sys, 1, 1);
    }

    private static NineSlicePiece Piece(Span<float> xs, Span<float> ys, Span<int> sxs, Span<int> sys, int row, int col) => new(
        new Vector2(xs[col], ys[row]),
        new Vector2(xs[col + 1] - xs[col], ys[row + 1] - ys[row]),
        new AtlasRect(sxs[col], sys[row + 1], sxs[col + 1] - sxs[col], sys[row] - sys[row + 1]));

    private static (float Near, float Far) Shrunk(float near, float far, float length)
    {
        if (near + far > length && near + far > 0f)
        {
            float k = length / (near + far);
            return (near * k, far * k);
        }

        return (near, far);
    }
}

/// <summary>One of a nine-slice cut: where it goes in the box (y up), and the part of the picture it shows.</summary>
public readonly record struct NineSlicePiece(Vector2 Min, Vector2 Size, AtlasRect Source);

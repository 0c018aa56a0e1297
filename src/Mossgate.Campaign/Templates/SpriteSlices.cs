using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;
using Mossgate.Engine.Ui;

namespace Mossgate.Campaign.Templates;

/// <summary>
/// A picture drawn in the world in nine pieces, as the interface slices a panel: the corners keep their size, the
/// sides and the middle stretch, and the middle may be left out. A soft light stretched this way draws each pixel
/// once, and an edge-darkening frame whose middle is clear draws nothing where it would draw nothing.
/// </summary>
internal static class SpriteSlices
{
    /// <param name="size">The whole picture's size in <paramref name="parent"/>'s units, centred on it.</param>
    /// <param name="border">The corners, in the picture's pixels.</param>
    /// <param name="cornerScale">Units a corner's pixel takes; corners shrink where the size is too small for them.</param>
    /// <param name="middle">False leaves the middle piece out.</param>
    public static void Add(Stage stage, SceneObject parent, SpriteRegion picture, Vector2 size, UiEdges border, float cornerScale, bool middle, int sortingLayer, Color color)
    {
        var columns = Cut(picture.Width, border.Left, border.Right, size.X, cornerScale);
        var rows = Cut(picture.Height, border.Top, border.Bottom, size.Y, cornerScale);
        for (int c = 0; c < 3; c++)
        {
            for (int r = 0; r < 3; r++)
            {
                if ((c == 1 && r == 1 && !middle) || columns[c].Pixels <= 0 || rows[r].Pixels <= 0 || columns[c].Units <= 0f || rows[r].Units <= 0f)
                {
                    continue;
                }

                var source = new AtlasRect(picture.X + columns[c].From, picture.Y + rows[r].From, columns[c].Pixels, rows[r].Pixels);
                var piece = new SpriteRegion(picture.Name, picture.Page, source, new Vector2(columns[c].Pixels, rows[r].Pixels) / 2f, null, picture.PixelsPerUnit);
                SceneObject part = stage.Create(picture.Name, parent);
                // Rows are cut from the picture's top, which is the world's up.
                part.Transform.LocalPosition = new Vector2(columns[c].Centre - (size.X / 2f), (size.Y / 2f) - rows[r].Centre);
                part.Transform.LocalScale = new Vector2(columns[c].Units, rows[r].Units) / piece.Size;
                part.Add(new SpriteRenderer { Sprite = piece, SortingLayer = sortingLayer, Color = color });
            }
        }
    }

    /// <summary>One axis in three: each piece's first pixel and pixel count in the picture, and its centre and length in units from the near edge.</summary>
    private static (int From, int Pixels, float Centre, float Units)[] Cut(int pixels, float nearBorder, float farBorder, float units, float cornerScale)
    {
        int near = (int)nearBorder;
        int far = (int)farBorder;
        float nearUnits = near * cornerScale;
        float farUnits = far * cornerScale;
        if (nearUnits + farUnits > units && nearUnits + farUnits > 0f)
        {
            float k = units / (nearUnits + farUnits);
            nearUnits *= k;
            farUnits *= k;
        }

        float middleUnits = units - nearUnits - farUnits;
        return
        [
            (0, near, nearUnits / 2f, nearUnits),
            (near, pixels - near - far, nearUnits + (middleUnits / 2f), middleUnits),
            (pixels - far, far, units - (farUnits / 2f), farUnits),
        ];
    }
}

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
        Span<NineSlicePiece> pieces = stackalloc NineSlicePiece[NineSlice.Pieces];
        NineSlice.Cut(-size / 2f, size, picture, border, new Vector2(cornerScale), pieces);
        foreach (NineSlicePiece cut in pieces[..(middle ? NineSlice.Pieces : NineSlice.Pieces - 1)])
        {
            if (cut.Size.X <= 0f || cut.Size.Y <= 0f || cut.Source.Width <= 0 || cut.Source.Height <= 0)
            {
                continue;
            }

            var piece = new SpriteRegion(picture.Name, picture.Page, cut.Source, new Vector2(cut.Source.Width, cut.Source.Height) / 2f, null, picture.PixelsPerUnit);
            SceneObject part = stage.Create(picture.Name, parent);
            part.Transform.LocalPosition = cut.Min + (cut.Size / 2f);
            part.Transform.LocalScale = cut.Size / piece.Size;
            part.Add(new SpriteRenderer { Sprite = piece, SortingLayer = sortingLayer, Color = color });
        }
    }
}

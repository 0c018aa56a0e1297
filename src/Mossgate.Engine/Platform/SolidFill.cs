using System.Numerics;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Platform;

/// <summary>
/// Solid rectangles: page <see cref="Page"/> is one white texel that every host provides, so a quad
/// tinted with a colour draws that colour.
/// </summary>
public static class SolidFill
{
    public const int Page = -1;

    /// <summary>A solid quad with its pivot at <paramref name="pivot"/> (fraction, top-left is 0,0).</summary>
    public static DrawItem Quad(DrawSpace space, Vector2 position, Vector2 size, Color color, Vector2 pivot = default) => new()
    {
        Page = Page,
        SourceWidth = 1,
        SourceHeight = 1,
        Position = position,
        Size = size,
        Pivot = pivot,
        Color = color,
        Space = space,
    };
}

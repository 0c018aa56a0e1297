using System.Numerics;

namespace Mossgate.Engine.Ui;

/// <summary>
/// A ready-made placement for a layout rectangle: anchors as fractions of the parent (y up) and a pivot.
/// Stretching anchors make the rectangle grow with its parent.
/// </summary>
public readonly record struct UiAnchor(Vector2 Min, Vector2 Max, Vector2 Pivot)
{
    public static UiAnchor TopLeft => At(0f, 1f);

    public static UiAnchor Top => At(0.5f, 1f);

    public static UiAnchor TopRight => At(1f, 1f);

    public static UiAnchor Left => At(0f, 0.5f);

    public static UiAnchor Center => At(0.5f, 0.5f);

    public static UiAnchor Right => At(1f, 0.5f);

    public static UiAnchor BottomLeft => At(0f, 0f);

    public static UiAnchor Bottom => At(0.5f, 0f);

    public static UiAnchor BottomRight => At(1f, 0f);

    /// <summary>Fills the parent; size and position then inset it.</summary>
    public static UiAnchor Stretch => new(Vector2.Zero, Vector2.One, new Vector2(0.5f));

    /// <summary>The parent's full width along its top edge.</summary>
    public static UiAnchor StretchTop => new(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f));

    /// <summary>The parent's full width along its bottom edge.</summary>
    public static UiAnchor StretchBottom => new(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));

    /// <summary>Anchors and pivot at one point of the parent.</summary>
    public static UiAnchor At(float x, float y) => new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y));
}

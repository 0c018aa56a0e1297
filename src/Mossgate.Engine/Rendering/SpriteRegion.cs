using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// One baked picture: where it sits in which atlas page, its pivot, and its size in world units.
/// Pixel values are from the picture's top-left, y down, as in the page; world values are y up.
/// </summary>
public sealed class SpriteRegion
{
    /// <summary>Art is drawn at 100 pixels to one world unit, which is sharp at 1080p.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    public SpriteRegion(string name, int page, AtlasRect source, Vector2 pivot, Vector2? pieceOrigin, float pixelsPerUnit)
    {
        Name = name;
        Page = page;
        Source = source;
        Pivot = pivot;
        PieceOrigin = pieceOrigin;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Path below the art folder without extension, e.g. "props/crate" or "hero/side/arm".</summary>
    public string Name { get; }

    /// <summary>Index of the atlas page holding the pixels.</summary>
    public int Page { get; }

    /// <summary>The pixels in the page.</summary>
    public AtlasRect Source { get; }

    /// <summary>The point that sits on the object's position, in pixels from the picture's top-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// For a piece of a split drawing: its pivot in the drawing's own user units (y down), so that a rig can
    /// put every piece back where it was drawn. Null for a whole picture.
    /// </summary>
    public Vector2? PieceOrigin { get; }

    /// <summary>Pixels (at 1080p) in one world unit.</summary>
    public float PixelsPerUnit { get; }

    public int X => Source.X;

    public int Y => Source.Y;

    public int Width => Source.Width;

    public int Height => Source.Height;

    /// <summary>Width and height in world units.</summary>
    public Vector2 Size => new(Source.Width / PixelsPerUnit, Source.Height / PixelsPerUnit);

    /// <summary>The pivot in world units from the picture's bottom-left corner, y up.</summary>
    public Vector2 PivotUnits => new(Pivot.X / PixelsPerUnit, (Source.Height - Pivot.Y) / PixelsPerUnit);

    /// <summary>
    /// Where this piece's pivot sits relative to <paramref name="other"/>'s, in world units, y up:
    /// the offset a rig starts from when it hangs this piece on the other.
    /// </summary>
    public Vector2 OffsetFrom(SpriteRegion other)
    {
        if (PieceOrigin is not { } mine || other.PieceOrigin is not { } theirs)
            throw new InvalidOperationException($"\"{Name}\" and \"{other.Name}\" must both be pieces of a split drawing");
        var d = (mine - theirs) / PixelsPerUnit;
        return new Vector2(d.X, -d.Y);
    }

    /// <summary>The pivot as a fraction of the picture, (0,0) top-left.</summary>
    public Vector2 PivotFraction => new(
        Source.Width == 0 ? 0.5f : Pivot.X / Source.Width,
        Source.Height == 0 ? 0.5f : Pivot.Y / Source.Height);

    /// <summary>Fills the texture part of a draw item.</summary>
    public void WriteSource(ref DrawItem item)
    {
        item.Page = Page;
        item.SourceX = Source.X;
        item.SourceY = Source.Y;
        item.SourceWidth = Source.Width;
        item.SourceHeight = Source.Height;
        item.Pivot = PivotFraction;
    }

    public override string ToString() => $"{Name} (page {Page}, {Source.Width}x{Source.Height} px)";
}

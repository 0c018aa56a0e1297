using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>A picture in an atlas page: where its pixels are and where its pivot sits.</summary>
public sealed class SpriteRegion
{
    /// <summary>Art is drawn at 100 pixels to one world unit, which is sharp at 1080p.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    public required string Name { get; init; }

    public int Page { get; init; }

    public int X { get; init; }

    public int Y { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>The pivot in pixels from the region's top-left corner.</summary>
    public Vector2 Pivot { get; init; }

    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>For a rig piece: where its pivot lay in the drawing it was cut from, in drawing units.</summary>
    public Vector2? PieceOrigin { get; init; }

    /// <summary>The picture's size in world units.</summary>
    public Vector2 Size => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>The pivot as a fraction of the picture, (0,0) top-left.</summary>
    public Vector2 PivotFraction => new(Width == 0 ? 0.5f : Pivot.X / Width, Height == 0 ? 0.5f : Pivot.Y / Height);

    /// <summary>Fills the texture part of a draw item.</summary>
    public void WriteSource(ref DrawItem item)
    {
        item.Page = Page;
        item.SourceX = X;
        item.SourceY = Y;
        item.SourceWidth = Width;
        item.SourceHeight = Height;
        item.Pivot = PivotFraction;
    }
}

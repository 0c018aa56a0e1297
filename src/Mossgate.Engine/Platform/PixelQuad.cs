using System.Numerics;

namespace Mossgate.Engine.Platform;

/// <summary>
/// One quad ready for the window: its top-left corner in window pixels, turned by
/// <see cref="Rotation"/> about that corner, and its source scaled by <see cref="Scale"/>.
/// </summary>
public struct PixelQuad
{
    /// <summary>Atlas page, or <see cref="SolidFill.Page"/>.</summary>
    public int Page;
    public int SourceX;
    public int SourceY;
    public int SourceWidth;
    public int SourceHeight;

    /// <summary>Where the quad's top-left corner lands, in window pixels.</summary>
    public Vector2 Corner;

    /// <summary>Destination pixels per source pixel on each axis.</summary>
    public Vector2 Scale;

    /// <summary>Radians, clockwise on the screen.</summary>
    public float Rotation;
    public bool FlipX;
    public bool FlipY;

    /// <summary>Premultiplied colour, channels 0..1.</summary>
    public Vector4 Color;

    /// <summary>The destination size in pixels.</summary>
    public readonly Vector2 Size => new(SourceWidth * Scale.X, SourceHeight * Scale.Y);
}

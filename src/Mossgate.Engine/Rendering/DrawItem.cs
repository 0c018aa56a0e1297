using System.Numerics;

namespace Mossgate.Engine.Rendering;

/// <summary>
/// One textured quad in the frame's draw list. Position is where the pivot lands; size is the quad's
/// extent in the item's space; the source rectangle is in pixels of an atlas page.
/// </summary>
public struct DrawItem
{
    public int Page;
    public int SourceX;
    public int SourceY;
    public int SourceWidth;
    public int SourceHeight;
    public Vector2 Position;
    public Vector2 Size;

    /// <summary>The pivot as a fraction of the quad, (0,0) top-left, (0.5,1) bottom-centre.</summary>
    public Vector2 Pivot;

    /// <summary>Counter-clockwise in world space, clockwise on screen, in degrees.</summary>
    public float Rotation;
    public bool FlipX;
    public bool FlipY;
    public Color Color;
    public DrawSpace Space;

    /// <summary>Sorting layer, then order; within one order, lower on screen draws later.</summary>
    public int Layer;
    public int Order;

    /// <summary>The y that decides draw order inside one sorting order (world: feet; screen: ignored).</summary>
    public float SortY;

    /// <summary>Keeps insertion order among equals so the sort is stable.</summary>
    internal int Sequence;

    /// <summary>Optional clip rectangle in screen units (x, y, width, height); zero width means none.</summary>
    public Vector4 Clip;
}

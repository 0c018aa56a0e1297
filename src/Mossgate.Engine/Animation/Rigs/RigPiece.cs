using System.Numerics;

namespace Mossgate.Engine.Animation;

/// <summary>What one bone draws in one view: a piece of that view's drawing, its order, and optionally its rest place.</summary>
public sealed class RigPiece
{
    public int Bone { get; init; }

    /// <summary>The piece's id in the view's drawing (the top-level group of the split SVG).</summary>
    public required string Piece { get; init; }

    public int Order { get; init; }

    /// <summary>A rest position that beats the one measured from the drawing, in the parent's frame.</summary>
    public Vector2? At { get; init; }
}

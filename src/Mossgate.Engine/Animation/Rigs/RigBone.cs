using System.Numerics;

namespace Mossgate.Engine.Animation;

/// <summary>A joint of a skeleton: its parent, its rest pose relative to that parent, and its default draw order.</summary>
public sealed class RigBone
{
    public required string Name { get; init; }

    public int Index { get; init; }

    /// <summary>Index of the parent bone, or -1 for a root; parents always come before their children.</summary>
    public int Parent { get; init; } = -1;

    /// <summary>Rest position in the parent's frame (a root's in the figure's frame, feet at 0,0), world units, y up.</summary>
    public Vector2 At { get; init; }

    /// <summary>Rest rotation relative to the parent, degrees counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Higher draws in front; a view may change it.</summary>
    public int Order { get; init; }
}

namespace Mossgate.Engine.Animation;

/// <summary>The animated channels of one bone in a clip; a channel without keys leaves the rest pose alone.</summary>
public sealed class BoneTrack
{
    public BoneTrack(int bone) => Bone = bone;

    /// <summary>Index of the bone in the rig's skeleton.</summary>
    public int Bone { get; }

    /// <summary>Degrees added to the rest rotation, counter-clockwise.</summary>
    public KeyTrack? Rotation { get; init; }

    /// <summary>World units added to the rest position, in the parent's frame.</summary>
    public KeyTrack? Offset { get; init; }

    /// <summary>Multiplies the rest scale.</summary>
    public KeyTrack? Scale { get; init; }

    /// <summary>Index into the clip's piece names; swaps the drawn picture.</summary>
    public KeyTrack? Piece { get; init; }

    /// <summary>1 shows the piece, 0 hides it.</summary>
    public KeyTrack? Visible { get; init; }

    /// <summary>Red, green, blue, alpha multiplied into the piece's colour.</summary>
    public KeyTrack? Tint { get; init; }
}

using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Where every bone of one figure is this frame, in the figure's frame (feet at 0,0, y up, unmirrored), with
/// the picture, visibility and tint of each; plus the view it is seen in and whether that view is mirrored.
/// Sampling reuses its arrays, so a figure allocates nothing per frame.
/// </summary>
public sealed class Pose
{
    private readonly Vector2[] positions;
    private readonly float[] rotations;
    private readonly Vector2[] scales;
    private readonly SpriteRegion?[] pieces;
    private readonly bool[] visible;
    private readonly Color[] tints;

    // What the pose was last sampled for: the same again is the same pose.
    private bool sampled;
    private AnimationClip? sampledClip;
    private float sampledTime;
    private RigView sampledView;
    private bool sampledMirrored;

    public Pose(RigBinding binding)
    {
        Binding = binding;
        int n = binding.Rig.Bones.Count;
        positions = new Vector2[n];
        rotations = new float[n];
        scales = new Vector2[n];
        pieces = new SpriteRegion?[n];
        visible = new bool[n];
        tints = new Color[n];
        Sample(null, 0f, RigView.Side, false);
    }

    public RigBinding Binding { get; }

    public Rig Rig => Binding.Rig;

    /// <summary>The view the pose was sampled for (after falling back to the side for missing art).</summary>
    public RigView View { get; private set; }

    /// <summary>True when the side view faces left; drawing mirrors x.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>How far from the feet the farthest piece can reach, in world units, for bounds.</summary>
    public float Reach { get; private set; }

    /// <summary>The bones that draw in this pose's view, back to front.</summary>
    public ReadOnlySpan<int> DrawOrder => Rig.DrawOrder(View);

    public Vector2 PositionOf(int bone) => positions[bone];

    public float RotationOf(int bone) => rotations[bone];

    public Vector2 ScaleOf(int bone) => scales[bone];

    public SpriteRegion? PieceOf(int bone) => pieces[bone];

    public bool IsVisible(int bone) => visible[bone];

    public Color TintOf(int bone) => tints[bone];

    /// <summary>Poses the figure: the rest pose moved by <paramref name="clip"/> at <paramref name="time"/> seconds of it.</summary>
    public void Sample(AnimationClip? clip, float time, RigView view, bool mirrored)
    {
        // A clip held on its last key, or a figure at rest, asks for the same pose frame after frame.
        if (sampled && clip == sampledClip && time == sampledTime && view == sampledView && mirrored == sampledMirrored)
        {
            return;
        }

        sampled = true;
        sampledClip = clip;
        sampledTime = time;
        sampledView = view;
        sampledMirrored = mirrored;

        view = Binding.Resolve(view);
        View = view;
        Mirrored = mirrored && view == RigView.Side;
        IReadOnlyList<RigBone> bones = Rig.Bones;
        float reach = 0f;
        for (int i = 0; i < bones.Count; i++)
        {
            RigBone bone = bones[i];
            Vector2 local = Binding.RestPosition(i, view);
            float rotation = bone.Rotation;
            Vector2 scale = bone.Scale;
            SpriteRegion? piece = Binding.RegionOf(i, view);
            bool shown = true;
            Color tint = Color.White;

            if (clip?.TrackFor(i, view) is { } track)
            {
                if (track.Offset is { } o)
                {
                    Vector4 v = o.Sample(time);
                    local += new Vector2(v.X, v.Y);
                }

                if (track.Rotation is { } r)
                {
                    rotation += r.Sample(time).X;
                }

                if (track.Scale is { } s)
                {
                    Vector4 v = s.Sample(time);
                    scale *= new Vector2(v.X, v.Y);
                }

                if (track.Piece is { } p && piece is not null)
                {
                    int index = (int)p.Sample(time).X;
                    piece = Binding.FindPiece(view, clip.PieceNames[index]) ?? piece;
                }

                if (track.Visible is { } vis)
                {
                    shown = vis.Sample(time).X >= 0.5f;
                }

                if (track.Tint is { } c)
                {
                    Vector4 v = c.Sample(time);
                    tint = new Color(v.X, v.Y, v.Z, v.W);
                }
            }

            int parent = bone.Parent;
            if (parent >= 0)
            {
                positions[i] = positions[parent] + Angles.Rotate(local * scales[parent], rotations[parent]);
                rotations[i] = rotations[parent] + rotation;
                scales[i] = scales[parent] * scale;
            }
            else
            {
                positions[i] = local;
                rotations[i] = rotation;
                scales[i] = scale;
            }

            pieces[i] = piece;
            visible[i] = shown && piece is not null;
            tints[i] = tint;
            if (visible[i])
            {
                float scaleReach = MathF.Max(MathF.Abs(scales[i].X), MathF.Abs(scales[i].Y));
                reach = MathF.Max(reach, positions[i].Length() + (piece!.Size.Length() * scaleReach));
            }
        }

        Reach = reach;
    }
}

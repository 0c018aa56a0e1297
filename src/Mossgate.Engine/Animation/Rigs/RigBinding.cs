using System.Numerics;
using Mossgate.Engine.Rendering;
using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Animation;

/// <summary>
/// A rig dressed in one skin: the picture of every bone in every view, and the rest places of the bones in
/// each view, measured from where the pieces were drawn unless the rig says otherwise. Made once and shared
/// by every figure that wears the skin.
/// </summary>
public sealed class RigBinding
{
    private readonly SpriteRegion?[][] regions;
    private readonly Vector2[][] restPositions;
    private readonly Dictionary<string, SpriteRegion?>[] swaps;
    private readonly RegionLookup lookup;
    private readonly string root;

    /// <exception cref="AnimationContentException">The skin is unknown or a piece has no picture.</exception>
    public RigBinding(Rig rig, RegionLookup lookup, string skin = Rig.DefaultSkin)
    {
        Rig = rig;
        Skin = skin;
        this.lookup = lookup;
        if (!rig.TryGetSkinRoot(skin, out root))
        {
            throw new AnimationContentException(RigLabel(rig), $"skin \"{skin}\" does not exist (known: {string.Join(", ", rig.Skins)})");
        }

        int n = rig.Bones.Count;
        regions = new SpriteRegion?[RigViews.Count][];
        restPositions = new Vector2[RigViews.Count][];
        swaps = new Dictionary<string, SpriteRegion?>[RigViews.Count];
        for (int v = 0; v < RigViews.Count; v++)
        {
            var view = (RigView)v;
            regions[v] = new SpriteRegion?[n];
            swaps[v] = new Dictionary<string, SpriteRegion?>(StringComparer.Ordinal);
            foreach (int bone in rig.DrawOrder(view))
            {
                string name = Rig.RegionName(root, view, rig.PieceOf(bone, view)!.Piece);
                if (!lookup(name, out SpriteRegion? region))
                {
                    throw new AnimationContentException(RigLabel(rig),
                        $"bone \"{rig.Bones[bone].Name}\" in view \"{RigViews.Name(view)}\": no picture \"{name}\"");
                }

                regions[v][bone] = region;
                float reach = region.Size.Length();
                MaxPieceReach = Math.Max(MaxPieceReach, reach);
            }

            restPositions[v] = MeasureRest(view);
        }
    }

    public Rig Rig { get; }

    public string Skin { get; }

    /// <summary>The largest diagonal of any piece, in world units, for bounds.</summary>
    public float MaxPieceReach { get; }

    /// <summary>The view actually drawn for a requested one: a rig without front or back art shows its side.</summary>
    public RigView Resolve(RigView view) => Rig.HasView(view) ? view : RigView.Side;

    /// <summary>The picture <paramref name="bone"/> draws in <paramref name="view"/> at rest, or null.</summary>
    public SpriteRegion? RegionOf(int bone, RigView view) => regions[(int)view][bone];

    /// <summary>The bone's rest position in its parent's frame, in this view.</summary>
    public Vector2 RestPosition(int bone, RigView view) => restPositions[(int)view][bone];

    /// <summary>The picture for a piece swap in a view, or null when that view's drawing has no such piece.</summary>
    public SpriteRegion? FindPiece(RigView view, string piece)
    {
        Dictionary<string, SpriteRegion?> cache = swaps[(int)view];
        if (!cache.TryGetValue(piece, out SpriteRegion? region))
        {
            region = lookup(Rig.RegionName(root, view, piece), out SpriteRegion? found) ? found : null;
            cache[piece] = region;
        }

        return region;
    }

    private Vector2[] MeasureRest(RigView view)
    {
        IReadOnlyList<RigBone> bones = Rig.Bones;
        var rest = new Vector2[bones.Count];
        var restRotation = new float[bones.Count];
        for (int i = 0; i < bones.Count; i++)
        {
            RigBone bone = bones[i];
            int parent = bone.Parent;
            restRotation[i] = bone.Rotation + (parent >= 0 ? restRotation[parent] : 0f);
            if (Rig.PieceOf(i, view)?.At is { } at)
            {
                rest[i] = at;
            }
            else if (parent >= 0 && regions[(int)view][i]?.PieceOrigin is { } mine && regions[(int)view][parent]?.PieceOrigin is { } theirs)
            {
                // Drawing units are pixels, y down; the difference is where the joint sits on the parent as drawn.
                float ppu = regions[(int)view][i]!.PixelsPerUnit;
                var drawn = new Vector2((mine.X - theirs.X) / ppu, (theirs.Y - mine.Y) / ppu);
                rest[i] = Angles.Rotate(drawn, -restRotation[parent]);
            }
            else
            {
                rest[i] = bone.At;
            }
        }

        return rest;
    }

    private static string RigLabel(Rig rig) => rig.File.Length > 0 ? rig.File : $"rig \"{rig.Name}\"";
}

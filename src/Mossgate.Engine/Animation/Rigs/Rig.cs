namespace Mossgate.Engine.Animation;

/// <summary>
/// A cut-out figure: a skeleton of bones, what each bone draws seen from the side, the front and the back, and
/// skins (other sets of pictures on the same skeleton). A picture is named "{skin root}/{view}/{piece}", which
/// is the name the art baker gives the pieces of "{skin root}/{view}.pieces.svg".
/// </summary>
public sealed class Rig
{
    /// <summary>The skin used when none is asked for.</summary>
    public const string DefaultSkin = "default";

    private readonly Dictionary<string, int> boneIndex = new(StringComparer.Ordinal);
    private readonly RigPiece?[][] pieces;
    private readonly int[][] drawOrder;
    private readonly Dictionary<string, string> skins;

    public Rig(string name, IReadOnlyList<RigBone> bones, IReadOnlyDictionary<RigView, IReadOnlyList<RigPiece>> views,
        IReadOnlyDictionary<string, string> skins)
    {
        Name = name;
        Bones = bones;
        for (int i = 0; i < bones.Count; i++)
        {
            if (bones[i].Index != i || bones[i].Parent >= i || !boneIndex.TryAdd(bones[i].Name, i))
            {
                throw new ArgumentException($"Rig '{name}': bone '{bones[i].Name}' is out of order or repeated.");
            }
        }

        pieces = new RigPiece?[RigViews.Count][];
        drawOrder = new int[RigViews.Count][];
        for (int v = 0; v < RigViews.Count; v++)
        {
            pieces[v] = new RigPiece?[bones.Count];
            IReadOnlyList<RigPiece> list = views.TryGetValue((RigView)v, out IReadOnlyList<RigPiece>? given) ? given : [];
            foreach (RigPiece piece in list)
            {
                pieces[v][piece.Bone] = piece;
            }

            // A stable sort: equal orders draw in the order the view lists them.
            drawOrder[v] = list.OrderBy(p => p.Order).Select(p => p.Bone).ToArray();
        }

        this.skins = new Dictionary<string, string>(skins, StringComparer.Ordinal);
        if (!this.skins.ContainsKey(DefaultSkin))
        {
            this.skins[DefaultSkin] = $"rigs/{name}";
        }
    }

    public string Name { get; }

    /// <summary>The file the rig came from, as messages show it.</summary>
    public string File { get; init; } = string.Empty;

    public IReadOnlyList<RigBone> Bones { get; }

    public IReadOnlyCollection<string> Skins => skins.Keys;

    /// <summary>The bone's index, or -1.</summary>
    public int BoneIndex(string name) => boneIndex.TryGetValue(name, out int i) ? i : -1;

    /// <summary>What <paramref name="bone"/> draws in <paramref name="view"/>, or null when it draws nothing there.</summary>
    public RigPiece? PieceOf(int bone, RigView view) => pieces[(int)view][bone];

    /// <summary>The bones that draw in <paramref name="view"/>, back to front.</summary>
    public ReadOnlySpan<int> DrawOrder(RigView view) => drawOrder[(int)view];

    /// <summary>Whether the view has any piece at all.</summary>
    public bool HasView(RigView view) => drawOrder[(int)view].Length > 0;

    public bool TryGetSkinRoot(string skin, out string root) => skins.TryGetValue(skin, out root!);

    /// <summary>The picture name of a piece in a view for a skin root.</summary>
    public static string RegionName(string skinRoot, RigView view, string piece) => $"{skinRoot}/{RigViews.Name(view)}/{piece}";

    public override string ToString() => Name;
}

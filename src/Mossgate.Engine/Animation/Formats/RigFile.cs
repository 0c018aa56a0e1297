/*
 * Builds a Rig from JSON: bones first, then the views that attach pieces to those bones, then the
 * skins. Parse gives each bone an index by its place in the file, and byName carries those indexes
 * to the parent lookup and to ReadView. Bones must be listed parent before child, an order
 * Pose.Sample depends on when it works out a figure in one forward loop. Load adds the reading of
 * the file and the shortened path that messages show.
 */
using System.Numerics;
using System.Text.Json;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Reads a rig file: <c>bones</c> (name, parent, at, rotation, scale, order), <c>views</c> (side, front, back:
/// bone to piece id, or to { piece, order, at }) and <c>skins</c> (name to picture root).
/// </summary>
public static class RigFile
{
    public static Rig Load(string path, string name) => Parse(name, File.ReadAllText(path), Display(path));

    /// <exception cref="AnimationContentException">The text is not a usable rig; the message names the file and the bone.</exception>
    public static Rig Parse(string name, string text, string file)
    {
        using JsonSource src = JsonSource.Parse(file, text);
        JsonElement root = src.Root;
        src.OnlyKnown(root, "rig", "bones", "views", "skins");

        var bones = new List<RigBone>();
        // Holds only the bones read so far, which is what lets the parent check below enforce the
        // order.
        var byName = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonElement b in src.Array(src.Required(root, "bones", "rig"), "bones").EnumerateArray())
        {
            src.Object(b, "bones");
            string boneName = src.String(src.Required(b, "name", "a bone"), "a bone's name");
            string where = $"bone \"{boneName}\"";
            src.OnlyKnown(b, where, "name", "parent", "at", "rotation", "scale", "order");
            if (byName.ContainsKey(boneName))
            {
                throw src.Fail($"{where} is listed twice");
            }

            // Pose.Sample treats a negative parent as a root and uses the bone's own position
            // unchanged. More than one bone may be a root.
            int parent = -1;
            if (src.Optional(b, "parent") is { } p)
            {
                string parentName = src.String(p, where + ": parent");
                // Finding the parent here means its index is lower than this bone's, so
                // Pose.Sample has already placed the parent when it reaches the child. Loops of
                // parents cannot be formed either.
                if (!byName.TryGetValue(parentName, out parent))
                {
                    throw src.Fail($"{where}: parent \"{parentName}\" is not a bone listed before it");
                }
            }

            // Added only after the parent lookup, so a bone that names itself as parent is
            // refused.
            byName[boneName] = bones.Count;
            // Missing values leave the bone neutral: no offset, no rotation, scale 1 and order 0.
            // A scale of 2 is read as 2 on both axes, while "at" needs [x, y].
            bones.Add(new RigBone
            {
                Name = boneName,
                Index = bones.Count,
                Parent = parent,
                At = src.Optional(b, "at") is { } at ? src.Vector(at, where + ": at") : Vector2.Zero,
                Rotation = src.Optional(b, "rotation") is { } r ? src.Number(r, where + ": rotation") : 0f,
                Scale = src.Optional(b, "scale") is { } s ? src.Vector(s, where + ": scale", allowUniform: true) : Vector2.One,
                Order = src.Optional(b, "order") is { } o ? src.Integer(o, where + ": order") : 0,
            });
        }

        if (bones.Count == 0)
        {
            throw src.Fail("a rig needs at least one bone");
        }

        // Stays empty when the file has no "views"; unlike bones, they are not required.
        var views = new Dictionary<RigView, IReadOnlyList<RigPiece>>();
        if (src.Optional(root, "views") is { } viewsJson)
        {
            foreach (JsonProperty view in src.Object(viewsJson, "views").EnumerateObject())
            {
                if (!RigViews.TryParse(view.Name, out RigView kind))
                {
                    throw src.Fail($"view \"{view.Name}\" is not side, front or back");
                }

                views[kind] = ReadView(src, view, bones, byName);
            }
        }

        var skins = new Dictionary<string, string>(StringComparer.Ordinal);
        if (src.Optional(root, "skins") is { } skinsJson)
        {
            foreach (JsonProperty skin in src.Object(skinsJson, "skins").EnumerateObject())
            {
                // A trailing slash is dropped, so "art/fox/" and "art/fox" give the same root.
                skins[skin.Name] = src.String(skin.Value, $"skin \"{skin.Name}\"").TrimEnd('/');
            }
        }

        return new Rig(name, bones, views, skins) { File = file };
    }

    /// <summary>A path as messages show it: below the content folder when it is inside one.</summary>
    public static string Display(string path)
    {
        string full = Path.GetFullPath(path).Replace('\\', '/');
        // The last match wins when several folders are called content, and the + 1 drops the
        // leading slash: "/work/content/rigs/fox.json" becomes "content/rigs/fox.json". A path
        // without such a folder is shown in full.
        int at = full.LastIndexOf("/content/", StringComparison.Ordinal);
        return at >= 0 ? full[(at + 1)..] : full;
    }

    /// <summary>
    /// Bones are looked up by name, so this must run after the bone list is complete. A bone left
    /// out of the view simply gets no entry.
    /// </summary>
    private static List<RigPiece> ReadView(JsonSource src, JsonProperty view, List<RigBone> bones, Dictionary<string, int> byName)
    {
        var list = new List<RigPiece>();
        foreach (JsonProperty entry in src.Object(view.Value, $"view \"{view.Name}\"").EnumerateObject())
        {
            string where = $"view \"{view.Name}\": bone \"{entry.Name}\"";
            if (!byName.TryGetValue(entry.Name, out int bone))
            {
                throw src.Fail($"{where} is not a bone of the rig");
            }

            // The short form, bone to piece id, takes its order from the bone and sets no position
            // of its own.
            if (entry.Value.ValueKind == JsonValueKind.String)
            {
                list.Add(new RigPiece { Bone = bone, Piece = src.String(entry.Value, where), Order = bones[bone].Order });
                continue;
            }

            JsonElement obj = src.Object(entry.Value, where);
            src.OnlyKnown(obj, where, "piece", "order", "at");
            // An "order" here overrides the bone's for this view only. At stays null when absent,
            // so it can be told apart from an explicit [0, 0].
            list.Add(new RigPiece
            {
                Bone = bone,
                Piece = src.String(src.Required(obj, "piece", where), where + ": piece"),
                Order = src.Optional(obj, "order") is { } o ? src.Integer(o, where + ": order") : bones[bone].Order,
                At = src.Optional(obj, "at") is { } at ? src.Vector(at, where + ": at") : null,
            });
        }

        return list;
    }
}

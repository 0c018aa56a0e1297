/*
 * Turns the JSON text of one clip into an AnimationClip whose bone names are resolved against a
 * rig. Parse reads the length first, because key and event times are checked against it, then the
 * shared bones, the views and the events. ReadBones maps each bone name to its index, and
 * ReadTrack spreads a bone's keys over one Channel per property, each of which becomes a KeyTrack
 * or null. One list of piece names passes through all these calls, so a piece index means the same
 * in shared and view tracks. The first problem found ends the read with an exception.
 */
using System.Numerics;
using System.Text.Json;
using Mossgate.Engine.Rendering;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Reads a clip file: <c>length</c>, <c>loop</c>, <c>bones</c> (bone to a list of keys), <c>views</c> (view to
/// bones, for tracks that only that view uses) and <c>events</c> (t, name, optional number and text). A key has
/// <c>t</c> and any of <c>rot</c>, <c>offset</c>, <c>scale</c>, <c>piece</c>, <c>visible</c>, <c>tint</c>, with <c>ease</c>.
/// </summary>
public static class ClipFile
{
    /// <summary>
    /// ReadTrack hands this list to OnlyKnown for each key, so a property newly read there has to
    /// be added here too.
    /// </summary>
    private static readonly string[] KeyNames = ["t", "rot", "offset", "scale", "piece", "visible", "tint", "ease"];

    public static AnimationClip Load(string path, string name, Rig rig) => Parse(name, File.ReadAllText(path), RigFile.Display(path), rig);

    /// <exception cref="AnimationContentException">The text is not a usable clip for <paramref name="rig"/>.</exception>
    public static AnimationClip Parse(string name, string text, string file, Rig rig)
    {
        using JsonSource src = JsonSource.Parse(file, text);
        JsonElement root = src.Root;
        src.OnlyKnown(root, "clip", "length", "loop", "bones", "views", "events");
        float length = src.Number(src.Required(root, "length", "clip"), "length");
        // The AnimationClip constructor refuses such a length as well, but its message has no file
        // name.
        if (length <= 0f)
        {
            throw src.Fail("length must be above zero");
        }

        bool loop = src.Optional(root, "loop") is { } l && src.Bool(l, "loop");
        // Filled in order of first mention, shared bones before views: "a" then "b" get 0 and 1,
        // and a view that names "a" again gets 0.
        var pieces = new List<string>();
        List<BoneTrack> tracks = src.Optional(root, "bones") is { } b ? ReadBones(src, b, "", rig, length, pieces) : [];

        var views = new Dictionary<RigView, IEnumerable<BoneTrack>>();
        if (src.Optional(root, "views") is { } v)
        {
            foreach (JsonProperty view in src.Object(v, "views").EnumerateObject())
            {
                if (!RigViews.TryParse(view.Name, out RigView kind))
                {
                    throw src.Fail($"view \"{view.Name}\" is not side, front or back");
                }

                // A view's track replaces the shared track of that bone whole, not channel by
                // channel: if it keys only rot, the shared offset does not apply in that view.
                views[kind] = ReadBones(src, view.Value, $"view \"{view.Name}\": ", rig, length, pieces);
            }
        }

        var events = new List<ClipEvent>();
        if (src.Optional(root, "events") is { } e)
        {
            foreach (JsonElement ev in src.Array(e, "events").EnumerateArray())
            {
                src.Object(ev, "events");
                string evName = src.String(src.Required(ev, "name", "an event"), "an event's name");
                // The name is read before the other properties so that their error messages can
                // say which event is wrong.
                string where = $"event \"{evName}\"";
                src.OnlyKnown(ev, where, "t", "name", "number", "text");
                float t = src.Number(src.Required(ev, "t", where), where + ": t");
                // Both ends are allowed, so an event may sit exactly at 0 or at the clip's length.
                if (t < 0f || t > length)
                {
                    throw src.Fail($"{where}: t {t} lies outside the clip (0 to {length})");
                }

                float number = src.Optional(ev, "number") is { } n ? src.Number(n, where + ": number") : 0f;
                string? textArg = src.Optional(ev, "text") is { } s ? src.String(s, where + ": text") : null;
                // Events may be written in any order, since the AnimationClip constructor sorts
                // them by time.
                events.Add(new ClipEvent(evName, t, number, textArg));
            }
        }

        return new AnimationClip(name, length, loop, rig.Bones.Count, tracks, events, views, [.. pieces]);
    }

    private static List<BoneTrack> ReadBones(JsonSource src, JsonElement bones, string prefix, Rig rig, float length, List<string> pieces)
    {
        var tracks = new List<BoneTrack>();
        foreach (JsonProperty bone in src.Object(bones, prefix + "bones").EnumerateObject())
        {
            string where = $"{prefix}bone \"{bone.Name}\"";
            int index = rig.BoneIndex(bone.Name);
            // The index later addresses an array with one slot per bone, so a negative one must
            // stop here.
            if (index < 0)
            {
                throw src.Fail($"{where} is not a bone of rig \"{rig.Name}\"");
            }

            tracks.Add(ReadTrack(src, bone.Value, where, index, length, pieces));
        }

        return tracks;
    }

    private static BoneTrack ReadTrack(JsonSource src, JsonElement keys, string where, int bone, float length, List<string> pieces)
    {
        var rot = new Channel();
        var offset = new Channel();
        var scale = new Channel();
        var piece = new Channel();
        var visible = new Channel();
        var tint = new Channel();
        // Below the lowest time allowed, so the first key passes the order check.
        float last = -1f;
        int n = 0;
        foreach (JsonElement key in src.Array(keys, where).EnumerateArray())
        {
            n++;
            string at = $"{where}, key {n}";
            src.Object(key, at);
            src.OnlyKnown(key, at, KeyNames);
            float t = src.Number(src.Required(key, "t", at), at + ": t");
            if (t < 0f || t > length)
            {
                throw src.Fail($"{at}: t {t} lies outside the clip (0 to {length})");
            }

            // KeyTrack.Sample searches by halves and needs ascending times. Equal times pass and
            // make a jump: with keys at 0, 0.5, 0.5 and 1, the value heads for the second key
            // until 0.5, then starts from the third.
            if (t < last)
            {
                throw src.Fail($"{at}: t {t} comes before the key above it ({last})");
            }

            last = t;
            // Set afresh for each key, so an ease does not carry over to the next one.
            Easing ease = Easing.Linear;
            if (src.Optional(key, "ease") is { } e && !Ease.TryParse(src.String(e, at + ": ease"), out ease))
            {
                throw src.Fail($"{at}: ease \"{e.GetString()}\" is not linear, in, out, in-out or step");
            }

            // A channel gets only the keys that name it. With rot at 0 and 1 and an offset-only
            // key at 0.5, rotation blends straight from 0 to 1.
            if (src.Optional(key, "rot") is { } r)
            {
                rot.Add(t, new Vector4(src.Number(r, at + ": rot"), 0, 0, 0), ease);
            }

            if (src.Optional(key, "offset") is { } o)
            {
                Vector2 v = src.Vector(o, at + ": offset");
                offset.Add(t, new Vector4(v, 0, 0), ease);
            }

            if (src.Optional(key, "scale") is { } s)
            {
                Vector2 v = src.Vector(s, at + ": scale", allowUniform: true);
                scale.Add(t, new Vector4(v, 0, 0), ease);
            }

            if (src.Optional(key, "piece") is { } p)
            {
                string pieceName = src.String(p, at + ": piece");
                int i = pieces.IndexOf(pieceName);
                if (i < 0)
                {
                    i = pieces.Count;
                    pieces.Add(pieceName);
                }

                // Held whatever ease the key gives, because blending index 0 into 2 would pass
                // through 1, a different piece.
                piece.Add(t, new Vector4(i, 0, 0, 0), Easing.Step);
            }

            if (src.Optional(key, "visible") is { } vis)
            {
                visible.Add(t, new Vector4(src.Bool(vis, at + ": visible") ? 1 : 0, 0, 0, 0), Easing.Step);
            }

            if (src.Optional(key, "tint") is { } c)
            {
                Color color;
                // Rethrown so that a bad colour is reported with its bone and key number.
                try
                {
                    color = Color.FromHex(src.String(c, at + ": tint"));
                }
                catch (FormatException)
                {
                    throw src.Fail($"{at}: tint \"{c.GetString()}\" is not a colour like \"#rrggbb\" or \"#rrggbbaa\"");
                }

                tint.Add(t, new Vector4(color.R, color.G, color.B, color.A), ease);
            }
        }

        // Counts keys, not values: a key with only t is enough to pass, and leaves each channel
        // null.
        if (n == 0)
        {
            throw src.Fail($"{where} has no keys");
        }

        return new BoneTrack(bone)
        {
            Rotation = rot.Build(false),
            Offset = offset.Build(false),
            Scale = scale.Build(false),
            Piece = piece.Build(true),
            Visible = visible.Build(true),
            Tint = tint.Build(false),
        };
    }

    /// <summary>The keys of one channel as they are read.</summary>
    private sealed class Channel
    {
        /// <summary>
        /// The three lists grow together in Add, which gives KeyTrack the equal lengths it insists
        /// on.
        /// </summary>
        private readonly List<float> times = [];
        private readonly List<Vector4> values = [];
        private readonly List<Easing> eases = [];

        public void Add(float t, Vector4 value, Easing ease)
        {
            times.Add(t);
            values.Add(value);
            eases.Add(ease);
        }

        /// <summary>
        /// KeyTrack throws when it has no keys, so an unused channel becomes null, which BoneTrack
        /// takes as leaving the rest pose alone.
        /// </summary>
        public KeyTrack? Build(bool stepOnly) => times.Count == 0 ? null : new KeyTrack([.. times], [.. values], [.. eases], stepOnly);
    }
}

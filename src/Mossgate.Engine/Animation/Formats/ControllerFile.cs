/*
 * Turns controller JSON into an AnimatorController through a JsonSource that lives only as long as
 * the parse. Parameters are read first, because facing and conditions look them up by name; states
 * come next, and transitions after them, because a transition may name a state written further
 * down. Names are resolved to list indexes on the way, so finished transitions and conditions
 * carry numbers. A rule broken in the content is raised through JsonSource.Fail, and the where
 * text handed down the helpers tells which state, transition or parameter it came from.
 */
using System.Globalization;
using System.Text.Json;

namespace Mossgate.Engine.Animation;

/// <summary>
/// Reads a controller file: <c>parameters</c> (name to "float", "int", "bool", "trigger", or { type, default }),
/// <c>facing</c> ([x, y] float parameters), <c>default</c> (a state), <c>states</c> (name to { clip or clips by view,
/// speed, loop, transitions }) and <c>any</c> (transitions from any state). A transition has <c>to</c>,
/// <c>when</c> (conditions such as "IsMoving", "!IsMoving", "Speed &gt; 0.1", "Knocks == 12"), <c>exitTime</c>,
/// <c>hasExitTime</c> and, from any state, <c>toSelf</c>.
/// </summary>
public static class ControllerFile
{
    /// <summary>
    /// ReadCondition tries these in order and splits at the first one it finds anywhere in the
    /// text. There is no "&gt;=" or "&lt;=": "Speed &gt;= 1" splits at "&gt;" and leaves "= 1",
    /// which does not parse as a number, so the condition is refused.
    /// </summary>
    private static readonly (string Text, ConditionMode Mode)[] Operators =
    [
        ("==", ConditionMode.Equals), ("!=", ConditionMode.NotEqual), (">", ConditionMode.Greater), ("<", ConditionMode.Less),
    ];

    /// <summary>
    /// Trouble with the file itself, such as a missing one, surfaces as whatever File.ReadAllText
    /// throws, not as an AnimationContentException.
    /// </summary>
    public static AnimatorController Load(string path, string name, IReadOnlyDictionary<string, AnimationClip> clips, Rig? rig) =>
        Parse(name, File.ReadAllText(path), RigFile.Display(path), clips, rig);

    /// <exception cref="AnimationContentException">The text is not a usable controller; the message names the state, clip or parameter.</exception>
    public static AnimatorController Parse(string name, string text, string file, IReadOnlyDictionary<string, AnimationClip> clips, Rig? rig)
    {
        using JsonSource src = JsonSource.Parse(file, text);
        // Elements read from here on cannot be used once src is disposed at the end of the method,
        // so the controller must be given strings, numbers and lists, not a JsonElement.
        JsonElement root = src.Root;
        src.OnlyKnown(root, "controller", "parameters", "facing", "default", "states", "any");

        List<AnimatorParameter> parameters = ReadParameters(src, root);
        // Ordinal comparison makes parameter names case-sensitive: a condition on "speed" does not
        // find "Speed".
        var paramIndex = parameters.ToDictionary(p => p.Name, p => p, StringComparer.Ordinal);

        // Both stay -1 when the file has no "facing". Otherwise both become indexes into the
        // parameter list, since a list of any length but two is refused.
        int facingX = -1, facingY = -1;
        if (src.Optional(root, "facing") is { } f)
        {
            if (f.ValueKind != JsonValueKind.Array || f.GetArrayLength() != 2)
            {
                throw src.Fail("facing: expected [\"x parameter\", \"y parameter\"]");
            }

            facingX = FloatParameter(src, paramIndex, src.String(f[0], "facing"));
            facingY = FloatParameter(src, paramIndex, src.String(f[1], "facing"));
        }

        // States first, so transitions may name any of them.
        JsonElement statesJson = src.Object(src.Required(root, "states", "controller"), "states");
        var states = new List<AnimatorState>();
        // Maps a state's name to its position in the states list, the number that transitions and
        // the default state store. The position is taken as the count before the add, so the first
        // state gets 0.
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (JsonProperty s in statesJson.EnumerateObject())
        {
            stateIndex[s.Name] = states.Count;
            states.Add(ReadState(src, s, states.Count, clips));
        }

        if (states.Count == 0)
        {
            throw src.Fail("states: a controller needs at least one state");
        }

        // A second walk over the same JSON, now that stateIndex holds the names. Reading
        // transitions in the first walk would refuse a jump from the first state to the second.
        // ReadState has already checked that each value is an object, which Optional relies on.
        foreach (JsonProperty s in statesJson.EnumerateObject())
        {
            AnimatorState state = states[stateIndex[s.Name]];
            state.Transitions = src.Optional(s.Value, "transitions") is { } t
                ? ReadTransitions(src, t, $"state \"{s.Name}\"", stateIndex, paramIndex, anyState: false)
                : [];
        }

        // Without "default" the controller uses the state written first in the file, which has
        // index 0.
        int defaultState = 0;
        if (src.Optional(root, "default") is { } d)
        {
            string defaultName = src.String(d, "default");
            if (!stateIndex.TryGetValue(defaultName, out defaultState))
            {
                throw src.Fail($"default: state \"{defaultName}\" is not one of the states");
            }
        }

        AnimatorTransition[] any = src.Optional(root, "any") is { } a
            ? ReadTransitions(src, a, "any", stateIndex, paramIndex, anyState: true)
            : [];
        return new AnimatorController(name, parameters, states, defaultState, any, facingX, facingY, rig);
    }

    /// <summary>
    /// A parameter's index is its position in this list, and facing and conditions store that
    /// index, so the order must not change afterwards. Without "parameters" the list is empty, and
    /// a condition that names one then fails on lookup.
    /// </summary>
    private static List<AnimatorParameter> ReadParameters(JsonSource src, JsonElement root)
    {
        var list = new List<AnimatorParameter>();
        if (src.Optional(root, "parameters") is not { } ps)
        {
            return list;
        }

        foreach (JsonProperty p in src.Object(ps, "parameters").EnumerateObject())
        {
            string where = $"parameter \"{p.Name}\"";
            string type;
            float value = 0f;
            // The short form, "Speed": "float", gives only a type, so the value stays 0. The long
            // form needs "type" and may add "default".
            if (p.Value.ValueKind == JsonValueKind.String)
            {
                type = p.Value.GetString()!;
            }
            else
            {
                src.Object(p.Value, where);
                src.OnlyKnown(p.Value, where, "type", "default");
                type = src.String(src.Required(p.Value, "type", where), where + ": type");
                if (src.Optional(p.Value, "default") is { } dv)
                {
                    // Defaults are held as floats whatever the type: true becomes 1, false becomes
                    // 0, and an int default of 3 becomes 3. An int goes through Integer, so 2.5 is
                    // refused for it but accepted for a float.
                    value = dv.ValueKind is JsonValueKind.True or JsonValueKind.False
                        ? (src.Bool(dv, where + ": default") ? 1f : 0f)
                        : type == "int" ? src.Integer(dv, where + ": default") : src.Number(dv, where + ": default");
                }
            }

            // Both forms meet here. The match is exact, so "Float" is refused just like a
            // misspelling.
            ParameterKind kind = type switch
            {
                "float" => ParameterKind.Float,
                "int" => ParameterKind.Int,
                "bool" => ParameterKind.Bool,
                "trigger" => ParameterKind.Trigger,
                _ => throw src.Fail($"{where}: type \"{type}\" is not float, int, bool or trigger"),
            };
            list.Add(new AnimatorParameter(p.Name, list.Count, kind, value));
        }

        return list;
    }

    /// <summary>
    /// Builds the state without its transitions, which Parse fills in once the states have their
    /// indexes. "clip" and "clips" are independent: with neither, clip is null and byView is empty,
    /// and that is accepted.
    /// </summary>
    private static AnimatorState ReadState(JsonSource src, JsonProperty s, int index, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        string where = $"state \"{s.Name}\"";
        JsonElement obj = src.Object(s.Value, where);
        src.OnlyKnown(obj, where, "clip", "clips", "speed", "loop", "transitions");
        AnimationClip? clip = src.Optional(obj, "clip") is { } c ? FindClip(src, clips, src.String(c, where + ": clip"), where) : null;
        var byView = new Dictionary<RigView, AnimationClip>();
        if (src.Optional(obj, "clips") is { } cs)
        {
            foreach (JsonProperty v in src.Object(cs, where + ": clips").EnumerateObject())
            {
                if (!RigViews.TryParse(v.Name, out RigView view))
                {
                    throw src.Fail($"{where}: clips: view \"{v.Name}\" is not side, front or back");
                }

                byView[view] = FindClip(src, clips, src.String(v.Value, $"{where}: clips"), where);
            }
        }

        // A missing speed means 1. Zero passes the check below; only values under zero are
        // refused.
        float speed = src.Optional(obj, "speed") is { } sp ? src.Number(sp, where + ": speed") : 1f;
        if (speed < 0f)
        {
            throw src.Fail($"{where}: speed {speed} is below zero");
        }

        // Loop stays null when the key is absent, which keeps "not said" distinct from an explicit
        // false.
        return new AnimatorState(s.Name, index, clip, byView)
        {
            Speed = speed,
            Loop = src.Optional(obj, "loop") is { } l ? src.Bool(l, where + ": loop") : null,
        };
    }

    /// <summary>
    /// Resolves a clip name while loading, so a state holds the clip itself and a wrong name stops
    /// the load with the state named in the message. Whether case matters depends on the comparer
    /// of the dictionary passed in.
    /// </summary>
    private static AnimationClip FindClip(JsonSource src, IReadOnlyDictionary<string, AnimationClip> clips, string name, string where) =>
        clips.TryGetValue(name, out AnimationClip? clip) ? clip : throw src.Fail($"{where}: clip \"{name}\" does not exist");

    /// <summary>
    /// Serves both a state's own list and the "any" list; from opens the error messages. The result
    /// keeps the order of the file.
    /// </summary>
    private static AnimatorTransition[] ReadTransitions(JsonSource src, JsonElement list, string from,
        Dictionary<string, int> states, Dictionary<string, AnimatorParameter> parameters, bool anyState)
    {
        var result = new List<AnimatorTransition>();
        // Counts from 1 for messages only, so the third entry is reported as "transition 3".
        int n = 0;
        foreach (JsonElement t in src.Array(list, from + ": transitions").EnumerateArray())
        {
            n++;
            string where = $"{from}, transition {n}";
            src.Object(t, where);
            // "toSelf" is accepted only in the "any" list. In a state's own list it is refused as
            // an unknown key, and CanTransitionToSelf is false there.
            if (anyState)
            {
                src.OnlyKnown(t, where, "to", "when", "exitTime", "hasExitTime", "toSelf");
            }
            else
            {
                src.OnlyKnown(t, where, "to", "when", "exitTime", "hasExitTime");
            }

            string to = src.String(src.Required(t, "to", where), where + ": to");
            if (!states.TryGetValue(to, out int target))
            {
                throw src.Fail($"{where}: state \"{to}\" does not exist");
            }

            var conditions = new List<TransitionCondition>();
            if (src.Optional(t, "when") is { } w)
            {
                foreach (JsonElement c in src.Array(w, where + ": when").EnumerateArray())
                {
                    conditions.Add(ReadCondition(src, src.String(c, where + ": when"), where, parameters));
                }
            }

            float? exitTime = src.Optional(t, "exitTime") is { } e ? src.Number(e, where + ": exitTime") : null;
            // Giving an exit time switches it on unless "hasExitTime" says otherwise. An exitTime
            // of 0.8 alone gives true and 0.8; "hasExitTime": true alone gives true and the
            // fallback of 1; "hasExitTime": false beside 0.8 keeps the number but leaves it
            // switched off.
            bool hasExitTime = src.Optional(t, "hasExitTime") is { } h ? src.Bool(h, where + ": hasExitTime") : exitTime is not null;
            // An empty "when" list counts as no conditions, so it needs an exit time just as a
            // missing "when" does.
            if (!hasExitTime && conditions.Count == 0)
            {
                throw src.Fail($"{where}: to \"{to}\" has neither conditions nor an exit time, so it would be taken at once");
            }

            result.Add(new AnimatorTransition
            {
                To = target,
                Conditions = [.. conditions],
                HasExitTime = hasExitTime,
                ExitTime = exitTime ?? 1f,
                CanTransitionToSelf = anyState && src.Optional(t, "toSelf") is { } ts && src.Bool(ts, where + ": toSelf"),
            });
        }

        return [.. result];
    }

    /// <summary>
    /// Reads a comparison first and falls back to a bare flag when no operator is found. "Knocks ==
    /// 12" splits into the parameter Knocks and the number 12; "IsMoving" and "!IsMoving" contain
    /// no operator and go on to the part after the loop.
    /// </summary>
    private static TransitionCondition ReadCondition(JsonSource src, string text, string where, Dictionary<string, AnimatorParameter> parameters)
    {
        string s = text.Trim();
        foreach (var (op, mode) in Operators)
        {
            int at = s.IndexOf(op, StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            // The name is looked up before the number is parsed, so with both wrong the message is
            // about the parameter.
            AnimatorParameter p = Parameter(src, parameters, s[..at].Trim(), where);
            string number = s[(at + op.Length)..].Trim();
            if (p.Kind is ParameterKind.Bool or ParameterKind.Trigger)
            {
                throw src.Fail($"{where}: parameter \"{p.Name}\" is a {AnimatorParameter.KindName(p.Kind)}; write \"{p.Name}\" or \"!{p.Name}\"");
            }

            // The invariant culture keeps "0.1" meaning one tenth on a machine whose locale writes
            // decimals with a comma.
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float value))
            {
                throw src.Fail($"{where}: \"{text}\" does not compare with a number");
            }

            // The "or" belongs to the pattern on mode, so the float check covers both modes:
            // "Knocks != 3" passes for an int, while "Speed == 3" is refused for a float.
            if (p.Kind == ParameterKind.Float && mode is ConditionMode.Equals or ConditionMode.NotEqual)
            {
                throw src.Fail($"{where}: parameter \"{p.Name}\" is a float; compare it with > or <");
            }

            return new TransitionCondition(p.Index, mode, value);
        }

        // The rest is trimmed after the mark is cut off, so "! IsMoving" reads the same as
        // "!IsMoving".
        bool not = s.StartsWith('!');
        AnimatorParameter flag = Parameter(src, parameters, not ? s[1..].Trim() : s, where);
        if (flag.Kind is not (ParameterKind.Bool or ParameterKind.Trigger) || (not && flag.Kind == ParameterKind.Trigger))
        {
            throw src.Fail($"{where}: \"{text}\" needs a comparison for the {AnimatorParameter.KindName(flag.Kind)} parameter \"{flag.Name}\"");
        }

        // A flag is not compared with a number, so the value slot is filled with 0 and the mode
        // alone carries the meaning.
        return new TransitionCondition(flag.Index, not ? ConditionMode.IfNot : ConditionMode.If, 0f);
    }

    private static AnimatorParameter Parameter(JsonSource src, Dictionary<string, AnimatorParameter> parameters, string name, string where) =>
        parameters.TryGetValue(name, out AnimatorParameter? p) ? p : throw src.Fail($"{where}: parameter \"{name}\" does not exist");

    /// <summary>
    /// Returns the index because the controller takes its facing parameters as two numbers. An int
    /// parameter is refused as well as a bool or trigger.
    /// </summary>
    private static int FloatParameter(JsonSource src, Dictionary<string, AnimatorParameter> parameters, string name)
    {
        AnimatorParameter p = Parameter(src, parameters, name, "facing");
        return p.Kind == ParameterKind.Float ? p.Index : throw src.Fail($"facing: parameter \"{name}\" must be a float");
    }
}

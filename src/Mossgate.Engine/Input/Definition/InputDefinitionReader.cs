/*
 * Turns definition text into an InputDefinition, or throws an InputDefinitionException that names
 * the source, the place and the problem. Read parses the JSON and hands the root to a new reader,
 * which goes through the schemes and then each map, with a map's actions before its bindings
 * because bindings are checked against them. The small helpers at the end read typed fields, and a
 * "where" text is passed down so that each failure can say where it happened. The reader's set of
 * ids is shared by the whole definition.
 */
using System.Text.Json;

namespace Mossgate.Engine.Input;

/// <summary>Reads the JSON form of a definition and checks every name in it, so a typo fails at load, not in play.</summary>
internal sealed class InputDefinitionReader
{
    private static readonly string[] RootKeys = ["name", "maps", "controlSchemes"];
    private static readonly string[] SchemeKeys = ["name", "bindingGroup"];
    private static readonly string[] MapKeys = ["name", "id", "actions", "bindings"];
    private static readonly string[] ActionKeys = ["name", "id", "kind", "controlType", "interactions", "processors", "initialStateCheck"];
    private static readonly string[] BindingKeys = ["id", "name", "action", "path", "composite", "groups", "interactions", "processors", "parts"];
    private static readonly string[] PartKeys = ["id", "part", "path", "groups"];
    /// <summary>
    /// The empty entry lets an action leave its control type out, which turns off the axis checks
    /// on its bindings.
    /// </summary>
    private static readonly string[] ControlTypes = ["", "Button", "Axis", "Vector2"];
    private const string VectorCompositeName = "2DVector";

    private readonly string source;
    /// <summary>
    /// Maps, actions, bindings and parts all draw on this one set, so a map and an action cannot
    /// share an id. Case counts: "a1" and "A1" are different.
    /// </summary>
    private readonly HashSet<string> ids = new(StringComparer.Ordinal);

    private InputDefinitionReader(string source)
    {
        this.source = source;
    }

    public static InputDefinition Read(string text, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
        }
        catch (JsonException e)
        {
            throw new InputDefinitionException($"{source}: not valid JSON: {e.Message}", e);
        }
        // The root element is valid only until the document is disposed, so the result must hold
        // strings and parsed calls, never a JsonElement.
        using (document)
            return new InputDefinitionReader(source).ReadRoot(document.RootElement);
    }

    private InputDefinition ReadRoot(JsonElement root)
    {
        const string where = "the definition";
        CheckObject(root, RootKeys, where);
        var name = Text(root, "name", where, required: true);
        var schemes = new List<InputControlScheme>();
        foreach (var s in Array(root, "controlSchemes", where))
        {
            CheckObject(s, SchemeKeys, "a control scheme");
            var schemeName = Text(s, "name", "a control scheme", required: true);
            var group = Text(s, "bindingGroup", $"control scheme '{schemeName}'");
            // Names of schemes, maps and actions are compared with exact case when looking for
            // duplicates.
            if (schemes.Exists(x => x.name == schemeName))
                throw Fail($"control scheme '{schemeName}'", "appears twice");
            // A scheme without a binding group uses its own name as the group.
            schemes.Add(new InputControlScheme(schemeName, group.Length == 0 ? schemeName : group));
        }
        var maps = new List<InputMapDefinition>();
        foreach (var m in Array(root, "maps", where))
        {
            var map = ReadMap(m);
            if (maps.Exists(x => x.Name == map.Name))
                throw Fail($"map '{map.Name}'", "appears twice");
            maps.Add(map);
        }
        return new InputDefinition(name, source, maps, schemes);
    }

    private InputMapDefinition ReadMap(JsonElement m)
    {
        CheckObject(m, MapKeys, "a map");
        var name = Text(m, "name", "a map", required: true);
        var where = $"map '{name}'";
        var id = Id(m, where);
        var actions = new List<InputActionDefinition>();
        // Must come before the bindings, since ReadBinding looks its action up in this list.
        foreach (var a in Array(m, "actions", where))
        {
            var action = ReadAction(a, name);
            if (actions.Exists(x => x.Name == action.Name))
                throw Fail($"action '{action.Name}' in {where}", "appears twice");
            actions.Add(action);
        }
        var bindings = new List<InputBinding>();
        foreach (var b in Array(m, "bindings", where))
            ReadBinding(b, name, actions, bindings);
        return new InputMapDefinition(name, id, actions, bindings);
    }

    private InputActionDefinition ReadAction(JsonElement a, string mapName)
    {
        CheckObject(a, ActionKeys, $"an action in map '{mapName}'");
        var name = Text(a, "name", $"an action in map '{mapName}'", required: true);
        var where = $"action '{name}' in map '{mapName}'";
        var kindText = Text(a, "kind", where, required: true);
        // Enum.TryParse also takes numbers: "1" would become Value and pass IsDefined, so a
        // leading digit is refused. Reading kindText[0] cannot fail, because a required text is
        // never empty.
        if (!Enum.TryParse<InputActionType>(kindText, ignoreCase: true, out var kind) || !Enum.IsDefined(kind)
            || char.IsDigit(kindText[0]))
            throw Fail(where, $"unknown kind '{kindText}' (Button, Value or PassThrough)");
        var controlType = Text(a, "controlType", where);
        // Matching ignores case but yields the spelling from the table, so "vector2" is stored as
        // "Vector2". CheckPath and InputAction.IsVectorType compare with exact case and depend on
        // that. System.Array is spelled out because this class has a method called Array.
        var known = System.Array.Find(ControlTypes, t => string.Equals(t, controlType, StringComparison.OrdinalIgnoreCase));
        if (known is null)
            throw Fail(where, $"unknown control type '{controlType}' (Button, Axis or Vector2)");
        var interactions = Text(a, "interactions", where);
        var processors = Text(a, "processors", where);
        return new InputActionDefinition(name, Id(a, where), kind, known, interactions, processors,
            Flag(a, "initialStateCheck", where))
        {
            InteractionCalls = Interactions(interactions, where),
            ProcessorCalls = Processors(processors, where),
        };
    }

    /// <summary>
    /// Appends to a flat list: one entry for a plain binding, or the composite followed directly by
    /// its parts in text order. A composite with four parts adds five entries.
    /// </summary>
    private void ReadBinding(JsonElement b, string mapName, List<InputActionDefinition> actions, List<InputBinding> into)
    {
        CheckObject(b, BindingKeys, $"a binding in map '{mapName}'");
        var actionName = Text(b, "action", $"a binding in map '{mapName}'", required: true);
        var action = actions.Find(x => x.Name == actionName)
            ?? throw Fail($"a binding in map '{mapName}'", $"unknown action '{actionName}'");
        // Read before the place name is built, because that name quotes whichever of the two is
        // set.
        var composite = Text(b, "composite", "");
        var path = Text(b, "path", "");
        var where = $"binding '{(composite.Length > 0 ? composite : path)}' of action '{actionName}' in map '{mapName}'";
        var interactions = Text(b, "interactions", where);
        var processors = Text(b, "processors", where);
        var binding = new InputBinding
        {
            id = Id(b, where),
            name = Text(b, "name", where),
            action = actionName,
            groups = Text(b, "groups", where),
            interactions = interactions,
            processors = processors,
            InteractionCalls = Interactions(interactions, where),
            ProcessorCalls = Processors(processors, where),
        };
        if (composite.Length == 0)
        {
            // The mere presence of the field is refused, even when it holds an empty list.
            if (b.TryGetProperty("parts", out _))
                throw Fail(where, "has parts but no composite");
            CheckPath(path, action.ControlType, where);
            into.Add(binding with { path = path });
            return;
        }
        if (path.Length > 0)
            throw Fail(where, "a composite has parts, not a path");
        CheckComposite(composite, action.ControlType, where);
        // Added before its parts are checked, to keep it ahead of them; if a part fails, the
        // exception abandons the whole list.
        into.Add(binding with { composite = composite, isComposite = true });
        var parts = Array(b, "parts", where);
        if (parts.Count == 0)
            throw Fail(where, "a composite needs parts");
        foreach (var p in parts)
        {
            CheckObject(p, PartKeys, $"a part of {where}");
            var partName = Text(p, "part", $"a part of {where}", required: true);
            var partWhere = $"part '{partName}' of {where}";
            // "None" is a valid enum name but no direction, so it is refused by value. The digit
            // test stops "1" from being read as Up.
            if (!Enum.TryParse<CompositePart>(partName, ignoreCase: true, out var part) || part == CompositePart.None
                || char.IsDigit(partName[0]))
                throw Fail(partWhere, $"unknown part '{partName}' (up, down, left or right)");
            var partPath = Text(p, "path", partWhere);
            // Each part supplies one direction of the vector, so it is checked as an axis whatever
            // the action's own control type.
            CheckPath(partPath, "Axis", partWhere);
            // A part inherits nothing from its composite here: its groups come from its own field,
            // and PartKeys allows it no interactions or processors.
            into.Add(new InputBinding
            {
                id = Id(p, partWhere),
                name = partName,
                path = partPath,
                action = actionName,
                groups = Text(p, "groups", partWhere),
                isPartOfComposite = true,
                Part = part,
            });
        }
    }

    private void CheckPath(string path, string controlType, string where)
    {
        // An empty or missing path is accepted and the binding is still kept in the list.
        if (path.Length == 0)
            return;
        ControlPath parsed;
        try
        {
            parsed = ControlPath.Parse(path);
        }
        catch (FormatException e)
        {
            throw Fail(where, e.Message);
        }
        // A null IsVector means the path parsed but names no known control, which is reported
        // apart from a syntax error.
        var isVector = parsed.IsVector ?? throw Fail(where, $"unknown control path '{path}'");
        if (controlType == "Vector2" && !isVector)
            throw Fail(where, $"'{path}' is not a two-axis control, as the action expects");
        // The "or" belongs to the pattern, so this reads as (Button or Axis) and isVector. An
        // empty control type passes both tests and accepts either kind of control.
        if (controlType is "Button" or "Axis" && isVector)
            throw Fail(where, $"'{path}' is a two-axis control; the action expects a {controlType}");
    }

    private void CheckComposite(string composite, string controlType, string where)
    {
        NamedCall[] calls;
        try
        {
            calls = NamedCall.ParseList(composite);
        }
        catch (FormatException e)
        {
            throw Fail(where, e.Message);
        }
        // Exactly one call is required, because BindingState later takes the mode from the first
        // call without checking the count.
        if (calls.Length != 1 || !string.Equals(calls[0].Name, VectorCompositeName, StringComparison.OrdinalIgnoreCase))
            throw Fail(where, $"unknown composite '{composite}' ({VectorCompositeName})");
        try
        {
            // The mode is thrown away; the call is made so that bad parameters raise their
            // FormatException now, at load.
            _ = Vector2Composite.ModeOf(calls[0]);
        }
        catch (FormatException e)
        {
            throw Fail(where, e.Message);
        }
        if (controlType is "Button" or "Axis")
            throw Fail(where, $"a {VectorCompositeName} composite gives a two-axis value; the action expects a {controlType}");
    }

    private NamedCall[] Interactions(string text, string where)
    {
        try
        {
            var calls = NamedCall.ParseList(text);
            // Each interaction is created and dropped just to let a bad call fail here. The parsed
            // calls are what the definition keeps.
            foreach (var c in calls)
                _ = InputInteractions.Create(c);
            return calls;
        }
        catch (FormatException e)
        {
            throw Fail(where, $"cannot read interactions '{text}': {e.Message}");
        }
    }

    private NamedCall[] Processors(string text, string where)
    {
        try
        {
            var calls = NamedCall.ParseList(text);
            // The same trial creation as for interactions, so a bad processor is reported with the
            // action or binding that holds it.
            foreach (var c in calls)
                _ = InputProcessors.Create(c);
            return calls;
        }
        catch (FormatException e)
        {
            throw Fail(where, $"cannot read processors '{text}': {e.Message}");
        }
    }

    private string Id(JsonElement e, string where)
    {
        var id = Text(e, "id", where);
        // Empty ids are not recorded, so any number of items may leave theirs out.
        if (id.Length > 0 && !ids.Add(id))
            throw Fail(where, $"id '{id}' is used twice");
        return id;
    }

    private void CheckObject(JsonElement e, string[] keys, string where)
    {
        if (e.ValueKind != JsonValueKind.Object)
            throw Fail(where, "must be a JSON object");
        foreach (var p in e.EnumerateObject())
        {
            // Field names must match in exact case: "Name" is refused where "name" is known.
            if (System.Array.IndexOf(keys, p.Name) < 0)
                throw Fail(where, $"unknown field '{p.Name}' (known: {string.Join(", ", keys)})");
        }
    }

    private string Text(JsonElement e, string key, string where, bool required = false)
    {
        // A missing field and an explicit null count the same: an empty string when optional, a
        // failure when required. Callers therefore test Length and never null.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind == JsonValueKind.Null)
            return required ? throw Fail(where, $"'{key}' is missing") : "";
        if (v.ValueKind != JsonValueKind.String)
            throw Fail(where, $"'{key}' must be a string");
        var s = v.GetString()!;
        return required && s.Length == 0 ? throw Fail(where, $"'{key}' is empty") : s;
    }

    private bool Flag(JsonElement e, string key, string where)
    {
        if (!e.TryGetProperty(key, out var v))
            return false;
        // Only a missing flag means false; unlike in Text, an explicit null is an error here.
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(where, $"'{key}' must be true or false"),
        };
    }

    private List<JsonElement> Array(JsonElement e, string key, string where)
    {
        // A missing list reads as empty, so a definition without maps or schemes loads. An
        // explicit null is refused by the next check.
        if (!e.TryGetProperty(key, out var v))
            return [];
        if (v.ValueKind != JsonValueKind.Array)
            throw Fail(where, $"'{key}' must be a list");
        return [.. v.EnumerateArray()];
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions and the compiler sees that the path ends. With the source "play.json" a message
    /// reads "play.json: map 'Menu': appears twice".
    /// </summary>
    private InputDefinitionException Fail(string where, string problem) => new($"{source}: {where}: {problem}");
}

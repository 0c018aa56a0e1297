namespace Mossgate.Engine.Input;

/// <summary>One binding of an action: a control path, or a composite followed by its parts. Also used as a mask,
/// where every field left null matches anything.</summary>
public sealed record InputBinding
{
    public string? id { get; init; }

    /// <summary>The binding's own name (a composite's, e.g. "WASD Keys"), or a part's name ("up").</summary>
    public string? name { get; init; }

    public string? path { get; init; }

    /// <summary>The composite kind with its parameters, e.g. "2DVector(mode=1)", on the composite binding only.</summary>
    public string? composite { get; init; }

    /// <summary>Binding groups separated by ';'. A binding with none belongs to every scheme.</summary>
    public string? groups { get; init; }

    public string? interactions { get; init; }

    public string? processors { get; init; }

    /// <summary>The name of the action the binding feeds.</summary>
    public string? action { get; init; }

    public bool isComposite { get; init; }

    public bool isPartOfComposite { get; init; }

    internal CompositePart Part { get; init; }

    internal NamedCall[] InteractionCalls { get; init; } = [];

    internal NamedCall[] ProcessorCalls { get; init; } = [];

    /// <summary>A mask that keeps the bindings of one binding group (and those with no group).</summary>
    public static InputBinding MaskByGroup(string group) => new() { groups = group };

    /// <summary>Whether the binding belongs to the given group; ungrouped bindings always do.</summary>
    public bool InGroup(string? group)
    {
        if (string.IsNullOrEmpty(group) || string.IsNullOrEmpty(groups))
            return true;
        foreach (var g in groups.Split(';'))
        {
            if (string.Equals(g.Trim(), group, StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }

    /// <summary>Whether every field the mask sets equals this binding's (groups: this binding carries the mask's group).</summary>
    public bool Matches(InputBinding mask) =>
        Same(mask.id, id) && Same(mask.name, name) && Same(mask.path, path) && Same(mask.action, action)
        && (mask.groups is null || (!string.IsNullOrEmpty(groups) && InGroup(mask.groups)));

    private static bool Same(string? wanted, string? actual) =>
        wanted is null || string.Equals(wanted, actual, StringComparison.OrdinalIgnoreCase);
}

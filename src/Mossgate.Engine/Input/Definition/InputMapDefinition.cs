namespace Mossgate.Engine.Input;

/// <summary>A map as written in a definition text; bindings are flat, each composite followed by its parts.</summary>
public sealed record InputMapDefinition(
    string Name,
    string Id,
    IReadOnlyList<InputActionDefinition> Actions,
    IReadOnlyList<InputBinding> Bindings);

namespace Mossgate.Engine.Input;

/// <summary>An action as written in a definition text.</summary>
public sealed record InputActionDefinition(
    string Name,
    string Id,
    InputActionType Kind,
    string ControlType,
    string Interactions,
    string Processors,
    bool InitialStateCheck)
{
    internal NamedCall[] InteractionCalls { get; init; } = [];

    internal NamedCall[] ProcessorCalls { get; init; } = [];
}

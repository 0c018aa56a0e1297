namespace Mossgate.Engine.Input;

/// <summary>A named way of playing; bindings join it through its binding group.</summary>
public sealed record InputControlScheme(string name, string bindingGroup);

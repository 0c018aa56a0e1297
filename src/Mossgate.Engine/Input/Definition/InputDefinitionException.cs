namespace Mossgate.Engine.Input;

/// <summary>A definition text that cannot be used; the message names the file and what is wrong in it.</summary>
public sealed class InputDefinitionException(string message, Exception? inner = null) : Exception(message, inner);

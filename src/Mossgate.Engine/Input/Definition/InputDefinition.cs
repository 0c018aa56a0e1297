namespace Mossgate.Engine.Input;

/// <summary>A parsed and checked definition text: maps in order, their actions and bindings, and the control schemes.</summary>
public sealed class InputDefinition
{
    internal InputDefinition(string name, string source, IReadOnlyList<InputMapDefinition> maps,
        IReadOnlyList<InputControlScheme> controlSchemes)
    {
        Name = name;
        Source = source;
        Maps = maps;
        ControlSchemes = controlSchemes;
    }

    public string Name { get; }

    /// <summary>Where the text came from, as named in error messages.</summary>
    public string Source { get; }

    public IReadOnlyList<InputMapDefinition> Maps { get; }

    public IReadOnlyList<InputControlScheme> ControlSchemes { get; }

    /// <summary>Reads a definition text; throws <see cref="InputDefinitionException"/> naming the source and the offending name.</summary>
    public static InputDefinition Parse(string text, string source) => InputDefinitionReader.Read(text, source);

    /// <summary>Reads a definition file.</summary>
    public static InputDefinition Load(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (IOException e)
        {
            throw new InputDefinitionException($"{path}: cannot read the file: {e.Message}", e);
        }
        return Parse(text, path);
    }
}

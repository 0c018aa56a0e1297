namespace Mossgate.Bake.Sound;

/// <summary>A recipe or score that cannot be read; the message names the file, the line and the element.</summary>
public sealed class SoundFormatException(string file, int line, string element, string problem)
    : Exception($"{file}:{line}: {element}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Element { get; } = element;
}

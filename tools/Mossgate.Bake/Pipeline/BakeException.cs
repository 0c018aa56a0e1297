namespace Mossgate.Bake.Pipeline;

/// <summary>Bad input: names the file and the element at fault so that one line says it all.</summary>
public sealed class BakeException : Exception
{
    public BakeException(string file, string element, string problem)
        : base($"{file}: error: {element}: {problem}")
    {
        File = file;
        Element = element;
        Problem = problem;
    }

    /// <summary>The source file, as given (usually relative to the content folder's parent).</summary>
    public string File { get; }

    /// <summary>The offending element, e.g. <c>&lt;g id="arm"&gt;</c> or <c>line 4</c>.</summary>
    public string Element { get; }

    public string Problem { get; }
}

using Mossgate.Engine.Scenes;

namespace Mossgate.Engine.Platform;

/// <summary>Writes log lines to text writers: errors to one (standard error), information to another.</summary>
public sealed class TextLogSink : ILogSink
{
    /// <summary>Marks the game's own error lines apart from what libraries print to the same stream.</summary>
    public const string ErrorPrefix = "error: ";

    private readonly TextWriter errors;
    private readonly TextWriter? infos;

    /// <param name="infos">Where information lines go; null keeps them unwritten (and unformatted).</param>
    public TextLogSink(TextWriter errors, TextWriter? infos)
    {
        this.errors = errors;
        this.infos = infos;
    }

    public bool WantsInfo => infos is not null;

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            errors.WriteLine(ErrorPrefix + line);
        }
        else
        {
            infos?.WriteLine(line);
        }
    }
}

using System.Runtime.CompilerServices;

namespace Mossgate.Engine.Scenes;

/// <summary>How important a log line is.</summary>
public enum LogLevel
{
    Info,
    Error,
}

/// <summary>Receives log lines.</summary>
public interface ILogSink
{
    /// <summary>True when this sink wants information lines as well as errors.</summary>
    bool WantsInfo { get; }

    void Write(LogLevel level, string line);
}

/// <summary>
/// The stage's log. Information lines cost nothing, not even their text, when nobody listens:
/// the interpolated handler only formats when an information sink is attached.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];
    private int infoSinks;

    /// <summary>When false, nothing is written at all; the developer tools switch it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>True when an information line would reach somebody.</summary>
    public bool InfoEnabled => Enabled && infoSinks > 0;

    /// <summary>Errors written since the stage started.</summary>
    public int ErrorCount { get; private set; }

    public void AddSink(ILogSink sink)
    {
        sinks.Add(sink);
        if (sink.WantsInfo)
        {
            infoSinks++;
        }
    }

    /// <summary>Writes an information line, formatting it only if somebody listens.</summary>
    public void Info([InterpolatedStringHandlerArgument("")] ref InfoHandler line)
    {
        if (line.IsEnabled)
        {
            Write(LogLevel.Info, line.ToStringAndClear());
        }
    }

    /// <summary>Writes an information line that is already a string.</summary>
    public void Info(string line)
    {
        if (InfoEnabled)
        {
            Write(LogLevel.Info, line);
        }
    }

    /// <summary>Writes an error line; errors always count, even with the log switched off.</summary>
    public void Error(string line)
    {
        ErrorCount++;
        if (Enabled || sinks.Count > 0)
        {
            Write(LogLevel.Error, line);
        }
    }

    private void Write(LogLevel level, string line)
    {
        for (int i = 0; i < sinks.Count; i++)
        {
            if (level == LogLevel.Error || sinks[i].WantsInfo)
            {
                sinks[i].Write(level, line);
            }
        }
    }

    /// <summary>Formats an information line only when the log has an information sink.</summary>
    [InterpolatedStringHandler]
    public ref struct InfoHandler
    {
        private DefaultInterpolatedStringHandler inner;

        public InfoHandler(int literalLength, int formattedCount, Log log, out bool isEnabled)
        {
            IsEnabled = isEnabled = log.InfoEnabled;
            inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, System.Globalization.CultureInfo.InvariantCulture) : default;
        }

        public bool IsEnabled { get; }

        public void AppendLiteral(string text) => inner.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);

        public string ToStringAndClear() => inner.ToStringAndClear();
    }
}

using Mossgate.Engine.Scenes;

namespace Mossgate.Tests;

/// <summary>Collects a stage's log lines; a test fails on any error it did not expect.</summary>
public sealed class TestLog : ILogSink
{
    private readonly List<string> errors = [];
    private readonly List<string> infos = [];

    public TestLog(Log log, bool wantsInfo = false)
    {
        WantsInfo = wantsInfo;
        log.AddSink(this);
    }

    public bool WantsInfo { get; }

    public IReadOnlyList<string> Errors => errors;

    public IReadOnlyList<string> Infos => infos;

    public void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            errors.Add(line);
        }
        else
        {
            infos.Add(line);
        }
    }

    /// <summary>Fails with the lines if any error was logged.</summary>
    public void AssertNoErrors() => Assert.True(errors.Count == 0, string.Join('\n', errors));

    /// <summary>Takes the errors that the test expected, leaving none behind.</summary>
    public List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }
}

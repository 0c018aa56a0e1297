using Mossgate.Bake;

namespace Mossgate.Tests.Bake;

/// <summary>A throwaway content folder and out folder for running the bake on small fixtures.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "mossgate-bake-" + Guid.NewGuid().ToString("N"));
        Content = Path.Combine(Root, "content");
        Out = Path.Combine(Root, "baked");
        Directory.CreateDirectory(Content);
    }

    public string Root { get; }

    public string Content { get; }

    public string Out { get; }

    /// <summary>Writes a file below the content folder, e.g. "art/props/box.svg".</summary>
    public TempContent With(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>Runs the tool as the build does; returns the exit code and what it printed.</summary>
    public (int Code, string Log, string Errors) Bake()
    {
        var (log, errors) = (new StringWriter(), new StringWriter());
        var code = Program.Run(["bake", "--content", Content, "--out", Out], log, errors);
        return (code, log.ToString(), errors.ToString());
    }

    public static string Svg(string viewBox, string body) =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\">{body}</svg>";

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}

namespace Mossgate.Engine.Platform;

/// <summary>Finds the baked content: <c>baked/</c> next to the program, else <c>artifacts/baked/</c> of the repository above it.</summary>
public static class BakedFolder
{
    public const string BesideProgram = "baked";
    public const string InRepository = "artifacts/baked";

    /// <summary>The folder, or null when neither place has one.</summary>
    public static string? Find(string? start = null)
    {
        string from = start ?? AppContext.BaseDirectory;
        string beside = Path.Combine(from, BesideProgram);
        if (Directory.Exists(beside))
        {
            return beside;
        }

        for (var dir = new DirectoryInfo(from); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, InRepository);
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}

namespace Mossgate.Engine.Rendering;

/// <summary>Finds the baked content: a <c>baked/</c> folder beside the game, else the repository's <c>artifacts/baked/</c>.</summary>
public static class ContentPaths
{
    public const string BakedFolder = "baked";
    public const string RepoBakedFolder = "artifacts/baked";

    /// <summary>The baked folder for the running program.</summary>
    /// <exception cref="DirectoryNotFoundException">Neither place has baked content; the message says where it looked.</exception>
    public static string FindBaked() => FindBaked(AppContext.BaseDirectory);

    /// <summary>The baked folder as seen from <paramref name="startDir"/>.</summary>
    public static string FindBaked(string startDir) =>
        TryFindBaked(startDir) ?? throw new DirectoryNotFoundException(
            $"no baked content: looked for {BakedFolder}/ in {startDir} and for {RepoBakedFolder}/ above it (run dotnet build)");

    public static string? TryFindBaked(string startDir)
    {
        var beside = Path.Combine(startDir, BakedFolder);
        if (Directory.Exists(beside))
            return beside;
        for (var dir = new DirectoryInfo(startDir); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, RepoBakedFolder);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}

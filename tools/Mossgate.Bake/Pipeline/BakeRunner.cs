namespace Mossgate.Bake.Pipeline;

/// <summary>Runs the stages in order under a lock on the out folder, then saves the manifest.</summary>
public static class BakeRunner
{
    private const string LockName = ".bake.lock";
    private static readonly TimeSpan LockWait = TimeSpan.FromMinutes(5);

    /// <returns>0 when every stage succeeded; 1 after the first bad input, which is reported in one line.</returns>
    public static int Run(BakeContextOptions options, IReadOnlyList<IBakeStage> stages, TextWriter log, TextWriter errors)
    {
        Directory.CreateDirectory(options.OutDir);
        using var bakeLock = AcquireLock(Path.Combine(options.OutDir, LockName));
        // Read the manifest only once the lock is ours: another bake may just have written it.
        var context = new BakeContext(options.ContentDir, options.OutDir, log, options.Sheets);
        foreach (var stage in stages)
        {
            try
            {
                var code = stage.Run(context);
                if (code != 0)
                {
                    errors.WriteLine($"bake: error: stage {stage.Name} failed with code {code}");
                    return code;
                }
            }
            catch (BakeException e)
            {
                errors.WriteLine(e.Message);
                return 1;
            }
        }
        context.Manifest.Save(context.OutDir);
        log.WriteLine(context.Baked.Count == 0
            ? "bake: nothing changed"
            : $"bake: baked {string.Join(", ", context.Baked)}");
        return 0;
    }

    private static FileStream AcquireLock(string path)
    {
        var deadline = DateTime.UtcNow + LockWait;
        while (true)
        {
            try
            {
                // The file stays behind: deleting it on close would let two waiters lock two different files.
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                // Another build is baking into the same folder: wait for it, then find nothing changed.
                Thread.Sleep(100);
            }
        }
    }
}

/// <summary>Where to read and write, as given on the command line.</summary>
public sealed record BakeContextOptions(string ContentDir, string OutDir, bool Sheets = false);

/*
 * Gives the sound tests a private folder to bake in: they write recipes and scores below the
 * content folder, run the sound stage in-process and inspect the exit code, the log and the
 * output. The random folder name keeps tests that run at the same time apart.
 */
namespace Mossgate.Tests.Bake;

/// <summary>A throwaway content folder with an output folder beside it, removed afterwards.</summary>
public sealed class SoundTestContent : IDisposable
{
    public const string Chime = """
        [sound]
        seed = 4
        echo = 0.1 0.3 0.2
        reverb = 0.4 0.5 0.2

        [layer ring]
        wave = sine
        pitch = 0:E6 0.05:E6 0.05:B6
        harmonics = 1 0.3
        partials = 1 2.76
        fm = 1.5
        fmindex = 0:2 0.2:0
        adsr = 0.002 0.3 0 0.05
        length = 0.3

        [layer grit]
        wave = pink
        bandpass = 0:800 0.2:3000 q 2
        sway = 3 0.5
        drive = 3
        repeat = 3
        every = 0.05
        vary = pitch 2 volume 0.3 time 0.01 pan 0.5
        length = 0.02
        """;

    public SoundTestContent()
    {
        Root = Path.Combine(Path.GetTempPath(), "mossgate-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Content);
    }

    public string Root { get; }
    public string Content => Path.Combine(Root, "content");
    public string Output => Path.Combine(Root, "out");

    /// <summary>
    /// Creates missing folders on the way and overwrites an existing file. The full path is
    /// returned so that a test can touch the file later or look for it in an error message.
    /// </summary>
    public string Write(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>Runs the stage; returns its exit code and what it logged.</summary>
    public (int Code, string Log) Bake(string? output = null)
    {
        var log = new StringWriter();
        var code = Mossgate.Bake.Sound.SoundStage.Run(Content, output ?? Output, log);
        return (code, log.ToString());
    }

    public void Dispose()
    {
        // Deleting a missing folder throws, which would fail a test that had already removed it.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}

/*
 * Runs the packaged game as a child process, one at a time, and turns the text it prints into
 * rows. Without the package or xvfb-run it yields a single "not measured" row and stops, so the
 * rest of the bench still runs. Play starts a process, waits for it and picks its numbers out with
 * the three patterns at the end, which must stay in step with the wording the game prints. A game
 * that fails or prints no figures throws instead of giving a row.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The packaged game (tools/package.sh) in a real 1280 x 720 window under a virtual display with Mesa's software
/// renderer, one process a level: frames shown a second, draw calls and screens of pixels in the worst frame, and
/// the process's peak memory, all as the game itself reports them at exit (--verbose); and the time from the start
/// of the process to its first frame shown, from the default start.
/// </summary>
internal sealed partial class WindowCase : IBenchCase
{
    private const int FramesPerLevel = 600;
    /// <summary>
    /// An odd count, so the sorted list has a true middle: index 2 of 5.
    /// </summary>
    private const int Starts = 5;

    public string Name => "window";

    public IEnumerable<BenchRow> Run()
    {
        // The folder name ends in the runtime identifier the bench itself runs under, such as
        // linux-x64, so a package built for another platform is not found.
        string program = Path.Combine(RepoRoot(), "artifacts", "package", $"mossgate-{RuntimeInformation.RuntimeIdentifier}", "Mossgate");
        if (!File.Exists(program))
        {
            yield return new BenchRow("window", $"not measured: no packaged game at {program} (run tools/package.sh)", "-");
            yield break;
        }

        if (!OnPath("xvfb-run"))
        {
            yield return new BenchRow("window", "not measured: no xvfb-run (Debian's xvfb package) to give the window a display", "-");
            yield break;
        }

        var starts = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            // No scene is passed, so the game opens where it does by default; 30 frames are
            // enough, as only the first one's time is used.
            starts.Add(Play(program, null, 30).FirstFrameMs);
        }

        starts.Sort();
        yield return new BenchRow(
            $"start of the packaged game to its first frame shown (median / worst of {Starts})",
            $"{starts[Starts / 2]:0} / {starts[^1]:0} ms",
            "1 s");

        // ToList plays the levels here, once. Left as a lazy query, the loop below and each of the
        // four summary rows would start all the games again.
        var runs = BenchGame.Levels.Select(level => (Level: level, Run: Play(program, level, FramesPerLevel))).ToList();
        foreach (var (level, run) in runs)
        {
            yield return new BenchRow(
                $"{level} at 1280x720, software renderer, {FramesPerLevel} frames",
                $"{run.Rate:0.0} frames/s, {run.DrawCalls} draw calls, {run.Screens:0.00} screens, {run.PeakMb} MB peak{(run.Errors > 0 ? $", {run.Errors} error lines" : "")}",
                "60, 15, 3, 250 MB");
        }

        // The worst case is the lowest rate but the highest of the other figures, and the four may
        // come from different levels.
        yield return new BenchRow("window, every level: slowest frame rate", $"{runs.Min(r => r.Run.Rate):0.0} frames/s", "60");
        yield return new BenchRow("window, every level: most draw calls in a frame", $"{runs.Max(r => r.Run.DrawCalls)}", "15");
        yield return new BenchRow("window, every level: most screens of pixels in a frame", $"{runs.Max(r => r.Run.Screens):0.00}", "3");
        yield return new BenchRow("window, every level: peak memory of the process", $"{runs.Max(r => r.Run.PeakMb)} MB", "250 MB");
    }

    /// <summary>
    /// Plays one process to its end and returns its figures; a null scene leaves out --scene.
    /// </summary>
    private static Figures Play(string program, string? scene, int frames)
    {
        // A new empty data folder a run, so nothing saved by one process can change the next. It
        // is deleted before the exit code is checked, so a failed game leaves none behind.
        string data = Directory.CreateTempSubdirectory("mossgate-bench-window-").FullName;
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Order matters: what stands before the program is for xvfb-run, what follows goes to the
        // game. -a picks a free display number, and -s takes the screen settings as one argument,
        // spaces included.
        foreach (string arg in new[] { "-a", "-s", "-screen 0 1280x720x24", program, "--frames", $"{frames}", "--verbose", "--seed", "1", "--data-dir", data })
        {
            info.ArgumentList.Add(arg);
        }

        if (scene is not null)
        {
            info.ArgumentList.Add("--scene");
            info.ArgumentList.Add(scene);
        }

        // Makes Mesa draw on the processor even where there is a graphics card, so the figures do
        // not depend on one.
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        using Process process = Process.Start(info) ?? throw new InvalidOperationException("xvfb-run did not start");
        // Both pipes are drained at the same time. Reading one to its end first could hang: the
        // game would block on the other once its buffer filled, and never exit.
        Task<string> errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Directory.Delete(data, recursive: true);
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the game ({scene ?? "start"}) exited with {process.ExitCode}: {errors.Result}");
        }

        Match first = FirstFrame().Match(output);
        Match most = MostDrawn().Match(output);
        Match shown = Shown().Match(output);
        if (!first.Success || !most.Success || !shown.Success)
        {
            throw new InvalidOperationException($"the game ({scene ?? "start"}) did not report its figures:\n{output}");
        }

        // Matched by position, so the groups must keep this order. "Frames shown: 600, 59.8 a
        // second; peak memory 210 MB" gives a rate of 59.8 and a peak of 210. Error lines are only
        // counted from standard error, and do not fail the run.
        return new Figures(
            Number(first, 1),
            (int)Number(most, 1),
            Number(most, 2),
            Number(shown, 1),
            (int)Number(shown, 2),
            errors.Result.Split('\n').Count(l => l.StartsWith("error: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Reads "59.8" alike on a machine whose locale writes decimals with a comma.
    /// </summary>
    private static double Number(Match m, int group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, program)));

    /// <summary>
    /// Climbs from the running bench to the folder holding the solution file.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Mossgate.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the bench runs from inside the repository");
    }

    [GeneratedRegex(@"First frame shown (\d+) ms")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"most draw calls in a frame: (\d+), most screens of pixels: (\d+(?:\.\d+)?)")]
    private static partial Regex MostDrawn();

    /// <summary>
    /// The number of frames is matched but not captured, so group 1 is the rate, with or without
    /// decimals.
    /// </summary>
    [GeneratedRegex(@"Frames shown: \d+, (\d+(?:\.\d+)?) a second; peak memory (\d+) MB")]
    private static partial Regex Shown();

    private readonly record struct Figures(double FirstFrameMs, int DrawCalls, double Screens, double Rate, int PeakMb, int Errors);
}

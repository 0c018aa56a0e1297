using System.Diagnostics;
using System.Runtime;
using Mossgate.Campaign;

namespace Mossgate.Bench.Cases;

/// <summary>
/// Loading each campaign level, over and over in turn: the frame that loads it (old scene gone, new one built, its
/// first frame with the ground in view read and its draw list), the worst frame of the second after, and the
/// managed memory left after 200 loads against that after 10, the ground's kept pixel arrays (a pool that holds
/// up to eight, whichever sizes the last reads left) counted apart. The first load of all comes from the title after a
/// second of it at the window's pace: the least a player spends there, the start-up screens before it left out.
/// </summary>
internal sealed class LevelLoadCase : IBenchCase
{
    private const int Loads = 200;
    private const int EarlyLoads = 10;

    // Frames played after each load, so every level also runs a little before the next replaces it.
    private const int FramesAfter = 60;

    // A second of the title before the first load: the least a player stays there.
    private const int TitleFrames = 60;

    public string Name => "levels";

    public IEnumerable<BenchRow> Run()
    {
        // From the title, so the first load of Level1 is as cold as in the game.
        using var game = new BenchGame(SceneNames.MainMenu);
        long titleFrom = Stopwatch.GetTimestamp();
        for (int f = 1; f <= TitleFrames; f++)
        {
            game.Stage.RunFrame();
            Measure.Pace(titleFrom, f);
        }

        IReadOnlyList<string> levels = BenchGame.Levels;
        var loadMs = levels.ToDictionary(l => l, _ => new List<double>());
        var afterMs = levels.ToDictionary(l => l, _ => new List<double>());
        var compilingMs = new Dictionary<string, double>();
        long early = 0;
        long late = 0;
        long earlySpares = 0;
        for (int i = 0; i < Loads; i++)
        {
            string level = levels[i % levels.Count];
            game.Stage.LoadScene(level);
            TimeSpan compiled = JitInfo.GetCompilationTime(currentThread: true);
            long start = Stopwatch.GetTimestamp();
            game.Stage.RunFrame();
            loadMs[level].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            compilingMs.TryAdd(level, (JitInfo.GetCompilationTime(currentThread: true) - compiled).TotalMilliseconds);
            double worstAfter = 0;
            for (int f = 0; f < FramesAfter; f++)
            {
                long t = Stopwatch.GetTimestamp();
                game.Stage.RunFrame();
                worstAfter = Math.Max(worstAfter, Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }

            afterMs[level].Add(worstAfter);
            if (i + 1 == EarlyLoads)
            {
                early = SettledManagedBytes();
                earlySpares = game.Pages.Spares.Bytes;
                early -= earlySpares;
            }
        }

        late = SettledManagedBytes();
        long lateSpares = game.Pages.Spares.Bytes;
        late -= lateSpares;
        foreach (string level in levels)
        {
            // The first load of each level is cold (files not cached yet, code not compiled yet): shown apart.
            List<double> warm = loadMs[level].Skip(1).Order().ToList();
            yield return new BenchRow(
                $"{level}: load frame, first (compiling in it) / median / worst of {warm.Count} more",
                $"{loadMs[level][0]:0.0} ({compilingMs[level]:0.0}) / {warm[warm.Count / 2]:0.0} / {warm[^1]:0.0} ms; worst frame in the second after {afterMs[level].Max():0.0} ms",
                "150 ms");
        }

        yield return new BenchRow(
            $"managed memory after {Loads} level loads against after {EarlyLoads}",
            $"{late / 1048576.0:0.0} MB against {early / 1048576.0:0.0} MB ({(late - early) * 100.0 / early:+0.0;-0.0}%), the ground's kept arrays apart ({lateSpares / 1048576.0:0.0} and {earlySpares / 1048576.0:0.0} MB)",
            "within 5%");
    }

    private static long SettledManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}

using System.Diagnostics;
using System.Runtime;

namespace Mossgate.Bench.Cases;

/// <summary>Times repeated work after a warm-up and counts what it allocates.</summary>
internal static class Measure
{
    /// <summary>
    /// Times <paramref name="runs"/> runs after <paramref name="warmup"/> untimed ones; first, unless asked not to,
    /// runs the work until the runtime stops compiling, since a fixed warm-up may end before hot code is optimised.
    /// </summary>
    public static (double MeanMs, double P999Ms, double BytesPerRun) Repeat(Action work, int warmup, int runs, bool settle = true)
    {
        if (settle)
        {
            UntilCompiled(work);
        }

        for (int i = 0; i < warmup; i++)
        {
            work();
        }

        var times = new double[runs];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        return (times.Average(), Percentile(times, 0.999), (double)allocated / runs);
    }

    /// <summary>
    /// Runs the work until the runtime stops compiling: hot code is swapped for its optimised form some time after
    /// it gets hot, later still on a busy machine, and a fixed number of frames may end before that.
    /// </summary>
    public static void UntilCompiled(Action frame)
    {
        var spent = Stopwatch.StartNew();
        long compiled = -1;
        int quiet = 0;
        while (quiet < 2 && spent.Elapsed < TimeSpan.FromSeconds(60))
        {
            var round = Stopwatch.StartNew();
            while (round.Elapsed < TimeSpan.FromSeconds(0.5))
            {
                frame();
            }

            long now = JitInfo.GetCompiledMethodCount();
            quiet = now == compiled ? quiet + 1 : 0;
            compiled = now;
        }
    }

    /// <summary>Waits until <paramref name="frames"/> frames of 1/60 s have passed since <paramref name="from"/>, as in the window.</summary>
    public static void Pace(long from, int frames)
    {
        double due = frames / 60.0;
        while (Stopwatch.GetElapsedTime(from).TotalSeconds is double now && now < due)
        {
            if (due - now > 0.002)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>The value below which a share <paramref name="p"/> of <paramref name="sorted"/> (ascending) lies.</summary>
    public static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
}

using System.Diagnostics;

namespace Mossgate.Bench.Cases;

/// <summary>Times repeated work after a warm-up and counts what it allocates.</summary>
internal static class Measure
{
    public static (double MeanMs, double P999Ms, double BytesPerRun) Repeat(Action work, int warmup, int runs)
    {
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
        return (times.Average(), times[Math.Min(runs - 1, (int)(runs * 0.999))], (double)allocated / runs);
    }
}

using System.Diagnostics;
using Mossgate.Engine.Scenes;

namespace Mossgate.Bench.Cases;

/// <summary>
/// What one frame cost the game's thread: its wall time, the thread's own processor time, the bytes it allocated, and
/// whether a full collection ran in it.
/// </summary>
internal readonly record struct FrameCost(double Milliseconds, double OwnMilliseconds, long Bytes, bool FullCollection)
{
    /// <summary>Runs one frame of <paramref name="stage"/> and measures it.</summary>
    public static FrameCost Of(Stage stage)
    {
        int gen2 = GC.CollectionCount(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        double ownFrom = ThreadClock.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        stage.RunFrame();
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        double own = ThreadClock.Milliseconds() - ownFrom;
        return new FrameCost(ms, own, GC.GetAllocatedBytesForCurrentThread() - before, GC.CollectionCount(2) != gen2);
    }
}

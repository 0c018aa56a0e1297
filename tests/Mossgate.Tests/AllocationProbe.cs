namespace Mossgate.Tests;

/// <summary>
/// Bytes a piece of work allocates on this thread, the least of a few runs: a run on a busy machine can be
/// charged for runtime work done on its thread (tiering, a collection's bookkeeping), while code that
/// allocates for itself allocates in every run.
/// </summary>
internal static class AllocationProbe
{
    public static long Least(Action work, int runs = 3)
    {
        long least = long.MaxValue;
        for (int i = 0; i < runs && least > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}

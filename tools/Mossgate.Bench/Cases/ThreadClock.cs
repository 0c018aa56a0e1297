using System.Runtime.InteropServices;

namespace Mossgate.Bench.Cases;

/// <summary>
/// The calling thread's own processor time, where the system gives it finely (Linux): on a shared machine a frame's
/// wall time also holds the time its thread waited for a core, which this leaves out.
/// </summary>
internal static class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Whether <see cref="Milliseconds"/> can be read here.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>Processor time the calling thread has used, in milliseconds; 0 where it is not available.</summary>
    public static double Milliseconds() => Available && TryRead(out double ms) ? ms : 0;

    private static bool TryRead(out double ms)
    {
        ms = 0;
        if (clock_gettime(ThreadCpuTime, out TimeSpec now) != 0)
        {
            return false;
        }

        ms = (now.Seconds * 1000.0) + (now.Nanoseconds / 1e6);
        return true;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}

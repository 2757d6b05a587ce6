using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Bench;

/// <summary>The time that this thread has had the processor, which a busy machine does not stretch.</summary>
internal static class ThreadClock
{
    private const int ThreadProcessorClock = 3;

    /// <summary>Where the system does not tell, plain elapsed time stands in.</summary>
    public static double Milliseconds =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadProcessorClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out Reading time);

    private readonly record struct Reading(long Seconds, long Nanoseconds);
}

/*
 * Each measurement is run, summed up and printed at once, with nothing kept between calls.
 * Repeated does its own timing and adds processor time and allocation, while Spread only sums up
 * times handed to it. Both sort the times and pick the median and the 95th percentile by index.
 */
using System.Diagnostics;

namespace Velmora.Bench;

/// <summary>Takes measurements and prints them, one to a line.</summary>
internal static class Report
{
    private const int WarmUpRuns = 60;
    private const int TimedRuns = 240;

    public static void Machine()
    {
        const string LoadFile = "/proc/loadavg";
        var load = File.Exists(LoadFile) ? $", load {File.ReadAllText(LoadFile).Split(' ')[0]}" : "";
        Console.WriteLine(
            $"{Environment.ProcessorCount} cores{load}. Times on a busy machine say little; processor time says more."
        );
    }

    public static void Line(string what, string figures) => Console.WriteLine($"{what, -44} {figures}");

    /// <summary>Sums up times that were taken elsewhere, in milliseconds.</summary>
    public static void Spread(string what, IEnumerable<double> measured)
    {
        // Enumerated just once, which matters when the sequence is lazy and takes its measurements
        // as it is read. It must not be empty.
        double[] times = [.. measured.Order()];
        Line(
            what,
            $"median {times[times.Length / 2], 5:F1} ms   95% {times[times.Length * 95 / 100], 5:F1} ms   worst {times[^1], 5:F1} ms   of {times.Length}"
        );
    }

    /// <summary>Times a frame, or anything else that can be repeated, once it has warmed up.</summary>
    public static void Repeated(string what, Action run, int warmUpRuns = WarmUpRuns, int timedRuns = TimedRuns)
    {
        for (var i = 0; i < warmUpRuns; i++)
            run();

        // Allocated before the byte count is read, so that the array is not charged to the runs.
        var times = new double[timedRuns];
        var processorBefore = Environment.CpuUsage.TotalTime;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < timedRuns; i++)
        {
            var start = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Bytes are those of this thread only, in whole bytes per run, whereas the processor time
        // below is that of all threads in the process.
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / timedRuns;
        var processor = (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / timedRuns;

        Array.Sort(times);
        // With 240 timed runs, the median is the entry at index 120 and the 95th percentile the
        // one at 228.
        Line(
            what,
            $"median {times[timedRuns / 2], 5:F1} ms   95% {times[timedRuns * 95 / 100], 5:F1} ms   processor {processor, 5:F1} ms   {bytes, 9:N0} B"
        );
    }
}

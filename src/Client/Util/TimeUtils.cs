/*
 * Reads time from SystemTime and formats durations. Unix seconds count from OriginTime, while
 * RealtimeSinceStartup counts from the first read of MStartTime, which is kept until a process
 * reset clears it.
 */
namespace Velmora.Client;

/// <summary>The wall clock as seconds, and durations as text.</summary>
public static class TimeUtils
{
    public static readonly DateTime OriginTime = DateTime.UnixEpoch;

    private static DateTime? startTime;

    static TimeUtils() => ProcessState.OnReset(() => startTime = null);

    /// <summary>When this clock was first read.</summary>
    public static DateTime MStartTime => startTime ??= SystemTime.Current;

    /// <summary>
    /// MStartTime must be read before the current time. With the operands swapped, the first call
    /// would set the start after reading the clock and could come out slightly negative.
    /// </summary>
    public static float RealtimeSinceStartup => (float)-(MStartTime - SystemTime.Current).TotalSeconds;

    public static double Now => (SystemTime.Current - OriginTime).TotalSeconds;

    /// <summary>
    /// Floor, unlike a bare cast, also rounds down before 1970: -0.5 gives -1, not 0.
    /// </summary>
    public static long ConvertToUnixSeconds(DateTime date) => (long)Math.Floor((date - OriginTime).TotalSeconds);

    /// <summary>"5.123" or "2:05.123".</summary>
    public static string FormatGameTime(double seconds)
    {
        // Rounding to whole milliseconds before splitting lets them carry: 59.9996 gives
        // "1:00.000".
        var time = TimeSpan.FromMilliseconds(Math.Round(Math.Abs(seconds) * 1000));
        var whole = time.Minutes == 0 ? $"{time.Seconds}" : $"{time.Minutes}:{time.Seconds:00}";
        return $"{(seconds < 0 ? "-" : "")}{whole}.{time.Milliseconds:000}";
    }

    /// <summary>
    /// Shows two units: 125 gives "02m 05s" and 3725 gives "1h 02m".
    /// </summary>
    public static string FormatDuration(double seconds)
    {
        var time = TimeSpan.FromSeconds(seconds);
        return time.Hours == 0 ? $"{time.Minutes:00}m {time.Seconds:00}s" : $"{time.Hours}h {time.Minutes:00}m";
    }

    /// <summary>
    /// Counts the hour in progress as a full one: 5400 gives "2H".
    /// </summary>
    public static string FormatHoursDuration(double seconds) =>
        TimeSpan.FromSeconds(seconds).Hours is not 0 and var hours ? $"{hours + 1}H" : "< 1H";
}

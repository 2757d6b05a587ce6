/*
 * Turns float amounts of time into ticks, milliseconds or seconds and keeps no state; TaskManager
 * schedules by seconds through it.
 */
namespace Velmora.Framework;

/// <summary>Time constants and conversions. Products are single precision, and whole results are truncated.</summary>
public static class TimeHelper
{
    public const long TicksInMs = 10_000;
    public const long MS_IN_SECOND = 1000;
    public const long MS_IN_MINUTE = 60_000;
    public const long MS_IN_HOUR = 3_600_000;
    public const long MS_IN_DAY = 86_400_000;
    public const float MS_TO_SECOND = 0.001f;
    public const int SEC_IN_MIN = 60;
    public const int SEC_IN_HOUR = 3600;
    public const int SEC_IN_DAY = 86_400;

    /// <summary>
    /// A float holds 24 significant bits, so past 16,777,216 ticks, about 1.7 s, the product may be
    /// rounded before the cast.
    /// </summary>
    public static TimeSpan GetTimeSpanSec(float seconds) => new((long)(seconds * TimeSpan.TicksPerSecond));

    public static long SecToMs(float sec) => (long)(sec * MS_IN_SECOND);

    public static float MsToSec(long ms) => ms * MS_TO_SECOND;

    /// <summary>
    /// 1.5 hours give 5,400,000; past about 4.7 hours single milliseconds can be lost.
    /// </summary>
    public static long HourToMs(float hour) => (long)(hour * MS_IN_HOUR);

    public static long MinToMs(float min) => (long)(min * MS_IN_MINUTE);

    public static float MinToSec(float min) => min * SEC_IN_MIN;

    public static float DayToSec(float day) => day * SEC_IN_DAY;

    /// <summary>The same calendar date at another time of day.</summary>
    public static DateTime SetTime(this DateTime date, int hour, int min, int sec) =>
        date.Date + new TimeSpan(hour, min, sec);

    /// <summary>
    /// Works in double, which keeps ticks finer than the float conversions; 3 ticks times 0.5 give
    /// 1.
    /// </summary>
    public static TimeSpan Multiply(TimeSpan span, double factor) => new((long)(span.Ticks * factor));
}

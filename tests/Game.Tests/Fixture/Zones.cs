namespace Velmora.Game.Tests;

/// <summary>Rules of local time made up for a test, so that the offset changes exactly when the test wants.</summary>
public static class Zones
{
    public static TimeZoneInfo Fixed(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"UTC{hours:+0.#;-0.#}", TimeSpan.FromHours(hours), "fixed", "fixed");

    /// <summary>
    /// A zone whose clocks move by <paramref name="shift"/> hours (back when it is negative) at the instant
    /// <paramref name="change"/>: from January to November of that year they are <paramref name="before"/> hours
    /// ahead of UTC until then, and <paramref name="before"/> + <paramref name="shift"/> after.
    /// </summary>
    public static TimeZoneInfo Changing(DateTime change, double before, double shift)
    {
        Assert.Equal(DateTimeKind.Utc, change.Kind);
        var forward = shift > 0;
        var wallTimeAtChange = change + TimeSpan.FromHours(before);
        var earlyJanuary = new DateTime(change.Year, 1, 2);
        var december = new DateTime(change.Year, 12, 1);
        // Daylight time is the later offset going forward and the earlier one going back.
        var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(change.Year, 1, 1),
            new DateTime(change.Year, 12, 31),
            TimeSpan.FromHours(Math.Abs(shift)),
            forward ? On(wallTimeAtChange) : On(earlyJanuary),
            forward ? On(december) : On(wallTimeAtChange)
        );
        var standard = TimeSpan.FromHours(forward ? before : before + shift);
        return TimeZoneInfo.CreateCustomTimeZone(
            $"moving {shift:+0;-0}h",
            standard,
            "moving",
            "standard",
            "daylight",
            [rule]
        );
    }

    /// <summary>
    /// Makes a zone of this machine's own (<see cref="TimeZoneInfo.Local"/>) until the result is disposed. The game
    /// reads local time through <see cref="WallClock.Zone"/>, but libraries read the machine's.
    /// </summary>
    public static IDisposable OnMachine(string id)
    {
        var previous = Environment.GetEnvironmentVariable("TZ");
        Environment.SetEnvironmentVariable("TZ", id);
        TimeZoneInfo.ClearCachedData();
        Assert.Equal(id, TimeZoneInfo.Local.Id);
        return new MachineZone(previous);
    }

    private static TimeZoneInfo.TransitionTime On(DateTime wallTime) =>
        TimeZoneInfo.TransitionTime.CreateFixedDateRule(
            new DateTime(1, 1, 1) + wallTime.TimeOfDay,
            wallTime.Month,
            wallTime.Day
        );
}

file sealed class MachineZone(string? previous) : IDisposable
{
    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", previous);
        TimeZoneInfo.ClearCachedData();
    }
}

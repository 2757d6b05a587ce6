using System.Diagnostics;

namespace Velmora.Framework;

/// <summary>
/// Where <see cref="SystemTime"/> and <see cref="NetTime"/> get the time. It follows this machine's clock until a
/// windowless host or a test takes it over and steps it by hand.
/// </summary>
/// <remarks>
/// Every wait is worked out on instants (UTC), so that a change of the machine's offset, such as daylight saving,
/// moves none of them. Local time is only for what is about a time of day, and <see cref="Zone"/> tells it.
/// </remarks>
public sealed class WallClock : AbstractApi
{
    private readonly long madeAt = Stopwatch.GetTimestamp();

    // One object, so that a thread that reads the clock while a test steps it sees both readings of one step.
    private volatile Stepped? stepped;

    /// <summary>The SNTP server, as HOST or HOST:PORT. Without one, this clock also stands in for network time.</summary>
    public string? TimeServer { get; set; }

    /// <summary>The rules of local time: this machine's, unless a test gives rules of its own.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

#pragma warning disable RS0030 // The one place that reads the machine's clock.
    public DateTime UtcNow => stepped?.Wall ?? DateTime.UtcNow;
#pragma warning restore RS0030

    /// <summary>
    /// The time passed since this clock was made, on a clock that nobody winds. Set beside <see cref="UtcNow"/>, it
    /// tells time that passed from a machine clock that was set.
    /// </summary>
    public TimeSpan Elapsed => stepped?.Elapsed ?? Stopwatch.GetElapsedTime(madeAt);

    /// <summary>The time of day here, for what is about a time of day. Never for a wait.</summary>
    public DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>
    /// Stops following the machine: from here on the clock shows what it is told. Like a player setting the machine's
    /// clock, it moves <see cref="UtcNow"/> and lets no time pass.
    /// </summary>
    /// <param name="now">An instant, or a local time in <see cref="Zone"/> when its kind is not UTC.</param>
    public void Set(DateTime now) => stepped = new(now.Kind == DateTimeKind.Utc ? now : ToInstant(now), Elapsed);

    /// <summary>Lets time pass: both <see cref="UtcNow"/> and <see cref="Elapsed"/> move on by the span.</summary>
    public void Advance(TimeSpan span)
    {
        var before = stepped ?? new(UtcNow, Elapsed);
        stepped = new(before.Wall + span, before.Elapsed + span);
    }

    /// <summary>The local time at an instant. A time of another kind is taken as local already.</summary>
    public DateTime ToLocal(DateTime instant) =>
        instant.Kind == DateTimeKind.Utc ? TimeZoneInfo.ConvertTimeFromUtc(instant, Zone) : instant;

    /// <summary>
    /// The instant at a local time. A time that the clocks skip, as when they move forward, is taken on the offset
    /// from before the skip, so that it lands as far past the skip as it was written past its start; a time that they
    /// show twice is the first of the two.
    /// </summary>
    public DateTime ToInstant(DateTime local)
    {
        if (local.Kind == DateTimeKind.Utc)
            return local;
        var wall = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        if (Zone.IsInvalidTime(wall))
            return DateTime.SpecifyKind(wall - Zone.GetUtcOffset(wall.AddDays(-1)), DateTimeKind.Utc);
        var offset = Zone.IsAmbiguousTime(wall) ? Zone.GetAmbiguousTimeOffsets(wall).Max() : Zone.GetUtcOffset(wall);
        return DateTime.SpecifyKind(wall - offset, DateTimeKind.Utc);
    }

    private sealed record Stepped(DateTime Wall, TimeSpan Elapsed);
}

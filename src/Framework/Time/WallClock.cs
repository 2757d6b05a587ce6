namespace Velmora.Framework;

/// <summary>
/// Where <see cref="SystemTime"/> and <see cref="NetTime"/> get the time of day. It follows this machine's clock
/// until a windowless host or a test takes it over and steps it by hand.
/// </summary>
public sealed class WallClock : AbstractApi
{
    private DateTime? stepped;

    /// <summary>The SNTP server, as HOST or HOST:PORT. Without one, this clock also stands in for network time.</summary>
    public string? TimeServer { get; set; }

#pragma warning disable RS0030 // The one place that reads the machine's clock.
    public DateTime Now => stepped ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Stops following the machine: from here on the clock shows what it is told.</summary>
    public void Set(DateTime now) => stepped = now;

    public void Advance(TimeSpan span) => Set(Now + span);
}

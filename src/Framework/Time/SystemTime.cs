namespace Velmora.Framework;

/// <summary>This machine's clock, read once for each update. It reads instants (UTC), so that waits on it hold.</summary>
public class SystemTime : Time
{
    public SystemTime() => Value = Current;

    /// <summary>The instant right now, between updates too.</summary>
    public static DateTime Current => Context.Get<WallClock>().UtcNow;

    /// <summary>The time of day right now, for what shows or keeps one.</summary>
    public static DateTime CurrentLocal => Context.Get<WallClock>().LocalNow;

    public override void Update()
    {
        var now = Current;
        Delta = now - Value;
        Value = now + Offset;
        Notify();
    }
}

namespace Velmora.Framework;

/// <summary>The local time of day, read once for each update.</summary>
public class SystemTime : Time
{
    public SystemTime() => Value = Current;

    /// <summary>The local time right now, between updates too.</summary>
    public static DateTime Current => Context.Get<WallClock>().Now;

    public override void Update()
    {
        var now = Current;
        Delta = now - Value;
        Value = now + Offset;
        Notify();
    }
}

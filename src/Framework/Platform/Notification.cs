using System.Numerics;

namespace Velmora.Framework;

/// <summary>A local notification that the device shows while the game is closed.</summary>
public class Notification
{
    public string? Title;
    public string? Text;

    /// <summary>An instant (UTC), which a change of the device's offset does not move.</summary>
    public DateTime FireTime;
    public string? SmallIcon;

    /// <summary>Null shows the notification once.</summary>
    public TimeSpan? RepeatInterval;
    public string? LargeIcon;

    /// <summary>Red, green, blue and alpha from 0 to 1.</summary>
    public Vector4? Color;
}

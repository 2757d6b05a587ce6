namespace Velmora.Game;

/// <summary>A reminder and the instant (UTC) at which it is to show.</summary>
public class OrvikNotification(NotificationInfo info, DateTime time) : IComparable<OrvikNotification>
{
    public readonly NotificationInfo info = info;
    public DateTime time = time;

    public int CompareTo(OrvikNotification? other) => time.CompareTo(other?.time);
}

namespace Velmora.Game;

/// <summary>A reminder and the local time at which it is to show.</summary>
public class OrvikNotification(NotificationInfo info, DateTime time) : IComparable<OrvikNotification>
{
    public readonly NotificationInfo info = info;
    public DateTime time = time;

    public int CompareTo(OrvikNotification? other) => time.CompareTo(other?.time);
}

namespace Velmora.Game;

/// <summary>The quiet hours and the spacing of reminders.</summary>
public class NotificationsInfo : AbstractEntity
{
    public int restrictHourFrom;
    public int restrictHourTo;

    /// <summary>The least hours between two reminders.</summary>
    public float cooldown;
    public int repeatHourInterval;
}

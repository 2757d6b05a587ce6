namespace Velmora.Framework;

/// <summary>Schedules local notifications. Without a platform adapter it does nothing.</summary>
public class NotificationApi : AbstractApi
{
    public virtual void CancelAllNotifications() { }

    public virtual void SubmitNotification(Notification notification) { }
}

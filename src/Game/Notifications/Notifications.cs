namespace Velmora.Game;

/// <summary>
/// Leaves reminders with the system when the game is paused: spaced out, outside the quiet hours and one at a time.
/// Coming back cancels them all.
/// </summary>
public class Notifications : OrvikAdapter
{
    public readonly NotificationsInfo notificationsInfo = Context.GetInfo<NotificationsInfo>();

    /// <summary>What the sub-models asked for. Empty while the game runs, like the plan.</summary>
    public readonly List<OrvikNotification> notifications = [];

    /// <summary>The plan, by fire time.</summary>
    public readonly Map<DateTime, OrvikNotification> notificationMap = new();

    private readonly NotificationApi notificationApi = Context.Get<NotificationApi>();
    private readonly WallClock wallClock = Context.Get<WallClock>();

    public override bool IsPersistent => false;

    public override void RegisterNotifications()
    {
        Register(NotificationType.return_24, SystemTimeValue.AddHours(24));
        Register(NotificationType.return_48, SystemTimeValue.AddHours(48));
    }

    public void Register(NotificationType type, DateTime fireTime)
    {
        var info = Player.NotificationsInfoSet.GetById(type);
        if (info.priority != 0)
            notifications.Add(new OrvikNotification(info, fireTime));
    }

    public void Register(NotificationType type, TimeTask? task)
    {
        if (task is { Scheduled: true })
            Register(type, task.RunTime);
    }

    [HttpInvoke]
    public void CollectNotifications()
    {
        foreach (var adapter in Player.adapters)
            adapter.RegisterNotifications();
    }

    [HttpInvoke]
    public void SubmitNotifications()
    {
        CollectNotifications();
        FillNotificationMap();
        foreach (var planned in notificationMap.Values)
            Submit(planned.info, planned.time);
        notificationMap.Clear();
        notifications.Clear();
    }

    /// <summary>Submits the first registered reminder of a kind at once, unplanned.</summary>
    public void SubmitNotification(NotificationType type, DateTime? fireTime = null)
    {
        if (notifications.Find(entry => entry.info.id == type) is not { } first)
            return;
        Submit(first.info, fireTime ?? first.time);
        notifications.Remove(first);
    }

    public void CancelNotifications() => notificationApi.CancelAllNotifications();

    public void FillNotificationMap()
    {
        // The sort is stable, so of two equals the one registered first wins.
        var byTime = notifications.Order().ToList();
        notifications.Clear();
        notifications.AddRange(byTime);

        var previous = SystemTimeValue;
        foreach (var entry in notifications)
        {
            var earliest = previous.AddHours(notificationsInfo.cooldown);
            entry.time = AfterQuietHours(entry.time < earliest ? earliest : entry.time);
            if (notificationMap.Find(entry.time)?.info.priority >= entry.info.priority)
                continue;
            notificationMap[entry.time] = entry;
            previous = entry.time;
        }
    }

    /// <summary>The quiet hours are hours of the local day; the plan itself is made of instants.</summary>
    private DateTime AfterQuietHours(DateTime instant)
    {
        var time = wallClock.ToLocal(instant);
        var from = time.Date.AddHours(notificationsInfo.restrictHourFrom);
        var to = time.Date.AddHours(notificationsInfo.restrictHourTo);
        if (to < from)
            to = to.AddDays(1);
        if (time < from)
            to = to.AddDays(-1);
        return time < to ? wallClock.ToInstant(to) : instant;
    }

    private void Submit(NotificationInfo info, DateTime fireTime) =>
        notificationApi.SubmitNotification(
            new Notification
            {
                Title = info.GetTitle(),
                Text = info.GetText(),
                FireTime = fireTime,
                LargeIcon = "large_notification_icon",
                SmallIcon = "small_notification_icon",
            }
        );
}

namespace Velmora.Presentation;

/// <summary>Schedules the game's notifications on Android, all on one channel.</summary>
public class AndroidNotificationApi : NotificationApi
{
    private static readonly NotificationChannel Channel = new(
        "default_channel_id",
        "Default Channel",
        "Generic notifications",
        NotificationImportance.High
    );

    private readonly INotificationCenter center;

    public AndroidNotificationApi(INotificationCenter center)
    {
        this.center = center;
        center.Initialize();
        center.RegisterChannel(Channel);
    }

    public override void CancelAllNotifications() => center.CancelAll();

    public override void SubmitNotification(Notification notification) =>
        center.Schedule(
            new(notification.Title, notification.Text, notification.FireTime)
            {
                RepeatInterval = notification.RepeatInterval,
                Color = notification.Color is { } channels ? Color.FromVector(channels) : null,
                LargeIcon = notification.LargeIcon,
                SmallIcon = notification.SmallIcon,
                Style = NotificationStyle.BigText,
            },
            Channel.Id
        );
}

namespace Velmora.Game.Tests;

public class NotificationsTests
{
    private readonly Recorder system = new();

    // The game is paused at 14:00, and times are hours since that day began.
    [Theory]
    [InlineData(22, 9, 4, 15, 18)]
    [InlineData(22, 9, 4, 23.5, 33)]
    [InlineData(22, 9, 0, 22, 33)]
    [InlineData(22, 9, 0, 27, 33)]
    [InlineData(1, 7, 0, 24.5, 24.5)]
    [InlineData(1, 7, 0, 25, 31)]
    [InlineData(1, 7, 0, 23, 23)]
    public void A_reminder_keeps_its_distance_and_out_of_the_quiet_hours(
        int from,
        int to,
        float cooldown,
        double asked,
        double planned
    )
    {
        var notifications = Start(from, to, cooldown).Notifications;
        notifications.Register(NotificationType.energy_max, At(asked));

        notifications.SubmitNotifications();

        Assert.Equal([At(planned), At(38), At(62)], system.Pending.Select(sent => sent.FireTime));
    }

    [Theory]
    [InlineData(1, 2, NotificationType.return_24)]
    [InlineData(2, 2, NotificationType.energy_max)]
    [InlineData(0, 1, NotificationType.return_24)]
    public void Of_two_reminders_at_one_moment_the_weightier_or_the_earlier_is_sent(
        int first,
        int second,
        NotificationType sent
    )
    {
        var player = Start(22, 9, cooldown: 0);
        var kinds = player.NotificationsInfoSet;
        kinds.GetById(NotificationType.energy_max).priority = first;
        kinds.GetById(NotificationType.return_24).priority = second;
        player.Notifications.Register(NotificationType.return_24, At(23.5));
        player.Notifications.Register(NotificationType.energy_max, At(23));

        player.Notifications.SubmitNotifications();

        Assert.Equal(kinds.GetById(sent).GetText(), Assert.Single(system.Pending, one => one.FireTime == At(33)).Text);
    }

    [Fact]
    public void Each_pause_plans_afresh_for_when_the_energy_will_be_full()
    {
        var player = Start(22, 9, cooldown: 0);
        player.Notifications.SubmitNotifications();
        player.Notifications.CancelNotifications();
        player.Energy.EnergyAdd(-2, TransactionType.Debug, this);

        player.Notifications.SubmitNotifications();

        Assert.Equal(
            [TestGame.Epoch.AddSeconds(2 * player.PlayerInfo.EnergyRecovery), At(38), At(62)],
            system.Pending.Select(sent => sent.FireTime)
        );
        Assert.All(system.Pending, sent => Assert.NotNull(sent.Title));
    }

    private static DateTime At(double hours) => TestGame.Epoch.Date.AddHours(hours);

    private Player Start(int quietFrom, int quietTo, float cooldown) =>
        new TestGame
        {
            Setup = () =>
            {
                Context.Put<NotificationApi>(system);
                var info = Context.GetInfo<NotificationsInfo>();
                (info.restrictHourFrom, info.restrictHourTo, info.cooldown) = (quietFrom, quietTo, cooldown);
            },
        }
            .Start()
            .Player;

    private sealed class Recorder : NotificationApi
    {
        public List<Notification> Pending { get; } = [];

        public override void SubmitNotification(Notification notification) => Pending.Add(notification);

        public override void CancelAllNotifications() => Pending.Clear();
    }
}

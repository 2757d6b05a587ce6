/*
 * Checks when reminders are due once the game is paused: the cooldown, the quiet hours, nights
 * when the clocks move and two reminders that meet. Start builds a game whose notification system
 * is the Recorder, with the quiet hours and cooldown of the test. A test registers reminders,
 * calls SubmitNotifications as a pause would, and compares the fire times in Pending. The
 * reminders at hours 38 and 62, one and two days after the pause, come along in each plan.
 */
using System.Globalization;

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
        // Asked for at 15, one hour after the pause, a reminder waits for the cooldown of 4 and
        // goes at 18. Hours 22, 23.5 and 27 fall in the quiet time from 22 to 9 and move to 33,
        // which is 09:00 the next day. The first quiet hour is already quiet: with 1 to 7, hour 25
        // moves to 31 but 24.5 stays.
        var notifications = Start(from, to, cooldown).Notifications;
        notifications.Register(NotificationType.energy_max, At(asked));

        notifications.SubmitNotifications();

        Assert.Equal([At(planned), At(38), At(62)], system.Pending.Select(sent => sent.FireTime));
    }

    // The clocks move at 01:00 UTC in the night after the pause, and the energy is full at 23:30 local time before it.
    [Theory]
    [InlineData(1, +1, 9, "2030-03-05T07:00Z")]
    [InlineData(2, -1, 9, "2030-03-05T08:00Z")]
    [InlineData(1, +1, 2, "2030-03-05T01:00Z")] // 02:00 never shows: the quiet hours end as 03:00 begins
    [InlineData(2, -1, 2, "2030-03-05T00:00Z")] // 02:00 shows twice: the quiet hours end at the first
    public void On_a_night_the_clocks_move_the_quiet_hours_end_at_their_hour_of_the_new_offset(
        double before,
        double shift,
        int quietTo,
        string planned
    )
    {
        // With an offset of 1 that becomes 2, the quiet hours end at 09:00 local time, which is
        // 07:00 UTC. The old offset would give 08:00.
        var zone = Zones.Changing(new DateTime(2030, 3, 5, 1, 0, 0, DateTimeKind.Utc), before, shift);
        var notifications = Start(22, quietTo, cooldown: 0, zone).Notifications;
        var evening = TimeZoneInfo.ConvertTimeToUtc(new DateTime(2030, 3, 4, 23, 30, 0), zone);
        notifications.Register(NotificationType.energy_max, evening);

        notifications.SubmitNotifications();

        // DateTimeOffset keeps the instant in UTC, whereas DateTime.Parse would by default turn it
        // into the local time of the machine.
        var instant = DateTimeOffset.Parse(planned, CultureInfo.InvariantCulture).UtcDateTime;
        Assert.Equal([instant, At(38), At(62)], system.Pending.Select(sent => sent.FireTime));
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
        // Both times fall in the quiet hours and move to hour 33, where just one may be sent. With
        // equal priorities energy_max wins, as it was asked for at 23 and the other at 23.5. It is
        // registered last, so the order of registration cannot be what decides.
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
        // The first plan was made with full energy. Two units are now missing, so a fresh plan has
        // to wait two recovery times from the pause.
        player.Energy.EnergyAdd(-2, TransactionType.Debug, this);

        player.Notifications.SubmitNotifications();

        Assert.Equal(
            [TestGame.Epoch.AddSeconds(2 * player.PlayerInfo.EnergyRecovery), At(38), At(62)],
            system.Pending.Select(sent => sent.FireTime)
        );
        Assert.All(system.Pending, sent => Assert.NotNull(sent.Title));
    }

    /// <summary>
    /// Hours above 24 run on into the following days, so 38 is 14:00 on the next one.
    /// </summary>
    private static DateTime At(double hours) => TestGame.Epoch.Date.AddHours(hours);

    private Player Start(int quietFrom, int quietTo, float cooldown, TimeZoneInfo? zone = null) =>
        new TestGame
        {
            Zone = zone ?? TimeZoneInfo.Utc,
            Setup = () =>
            {
                // The recorder and the settings are handed over in Setup, so that they are in
                // place for the game that Start returns.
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

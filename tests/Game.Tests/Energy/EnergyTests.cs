namespace Velmora.Game.Tests;

public class EnergyTests
{
    private readonly TestGame game = new TestGame
    {
        Setup = () =>
        {
            var info = Context.GetInfo<PlayerInfo>();
            (info.EnergyInitial, info.EnergyRecovery, info.EnergyRecoveryAmount) = (5, 600, 1);
        },
    }.Start();

    private Energy Energy => game.Player.Energy;

    [Fact]
    public void Energy_returns_a_step_at_a_time_and_stops_at_the_maximum()
    {
        game.Tick(0);
        Assert.False(Energy.IsRecoveryTaskScheduled());
        Change(-2);

        int[] amounts = [.. new[] { 599, 1, 599, 1, 6000 }.Select(AmountAfter)];

        Assert.Equal([3, 4, 4, 5, 5], amounts);
        Assert.False(Energy.IsRecoveryTaskScheduled());
    }

    [Fact]
    public void Energy_above_the_maximum_is_kept_and_stops_the_recovery()
    {
        game.Tick(0);
        Change(-1);
        Change(3);
        Assert.Equal(7, AmountAfter(6000));

        Change(-3);
        Assert.Equal(5, AmountAfter(600));
    }

    [Theory]
    [InlineData(0, 100, 0, 500)]
    [InlineData(0, 2100, 3, 300)]
    [InlineData(2, 2100, 5, 0)]
    [InlineData(0, 36000, 5, 0)]
    public void Time_away_is_credited_at_the_first_reading_of_the_clock(int left, int away, int amount, int nextStep)
    {
        game.Tick(0);
        Change(left - 5);

        game.Restart(TimeSpan.FromSeconds(away));

        Assert.Equal(amount, AmountAfter(0));
        Assert.Equal(nextStep, Energy.RecoveryTask.TimeLeftSec);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Energy_spent_while_the_clock_stands_waits_a_full_step_once_it_runs(bool ranBefore)
    {
        if (ranBefore)
            game.Tick(0);
        var clock = game.Player.TimeNet;
        clock.SyncSkipSet();
        clock.ForceSync();
        game.Tick(36000);
        Change(-3);
        Energy.OnBarClick();
        Assert.Contains(OrvikViewType.Common_EnergyRecoveryErrorView, game.Shown);

        clock.SyncSkipReset();

        Assert.Equal(2, AmountAfter(0));
        Assert.Equal(600, Energy.RecoveryTask.TimeLeftSec);
    }

    // The machine's clock may also have been set back while the game was closed: the server's answer then counts.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task A_step_that_came_due_while_the_game_was_closed_is_credited_once_the_time_server_answers(
        int hoursSetBack
    )
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        game.Tick(0);
        Change(-5);
        var machineBehind = TimeSpan.FromHours(hoursSetBack);
        game.TimeServer = server.Address;

        game.Restart(TimeSpan.FromSeconds(1500) - machineBehind);
        for (var frame = 0; frame < 3; frame++)
            Assert.Equal(0, AmountAfter(1));
        Assert.False(game.Player.TimeNet.HasReading);
        server.Answer(await Task.Run(server.Receive), game.Now + machineBehind);
        await game.Player.TimeNet.Attempt.WaitAsync(TimeSpan.FromSeconds(30));

        // 1504 s after the spending: two steps are due, and 96 s of the third have been waited.
        Assert.Equal(2, AmountAfter(1));
        Assert.Equal(TimeSpan.FromSeconds(296), Energy.RecoveryTask.TimeLeft);
        Assert.Equal(2, AmountAfter(295));
        Assert.Equal(3, AmountAfter(1));
    }

    // Without a time server the network clock is the machine's: the wait is then longer by as much as it was set back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_machine_clock_set_back_grants_nothing_and_lengthens_the_wait_by_as_much(bool whileClosed)
    {
        game.Tick(0);
        Change(-1);
        game.Tick(100);
        var back = TimeSpan.FromHours(1);

        if (whileClosed)
            game.Restart(-back);
        else
            game.SetClock(game.Now - back);

        Assert.Equal(4, AmountAfter(0));
        Assert.Equal(back + TimeSpan.FromSeconds(500), Energy.RecoveryTask.TimeLeft);
        game.Tick(Energy.RecoveryTask.TimeLeft - TimeSpan.FromTicks(1));
        Assert.Equal(4, Energy.Amount);
        game.Tick(TimeSpan.FromTicks(1));
        Assert.Equal(5, Energy.Amount);
    }

    private void Change(int amount) => Energy.EnergyAdd(amount, TransactionType.Debug, this);

    private int AmountAfter(int seconds)
    {
        game.Tick(seconds);
        return Energy.Amount;
    }
}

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

    private void Change(int amount) => Energy.EnergyAdd(amount, TransactionType.Debug, this);

    private int AmountAfter(int seconds)
    {
        game.Tick(seconds);
        return Energy.Amount;
    }
}

using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Game.Tests;

public class EnergyTests
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(600);

    private readonly WindingNetwork network = new();
    private readonly TestGame game;

    public EnergyTests() =>
        game = new TestGame
        {
            Setup = () =>
            {
                var info = Context.GetInfo<PlayerInfo>();
                (info.EnergyInitial, info.EnergyRecovery, info.EnergyRecoveryAmount) = (5, 600, 1);
                Context.Put<SystemApi>(network);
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

    // A save from a machine whose clock ran a year ahead: the next bolt is a step away once the clock tells the time.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_bolt_saved_a_year_ahead_comes_a_step_after_the_start(bool timeServer)
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        game.SetClock(game.Now.AddYears(1));
        game.Tick(0);
        Change(-1);
        if (timeServer)
            game.TimeServer = server.Address;

        game.Restart(TimeSpan.FromDays(-365));
        if (timeServer)
        {
            Assert.Equal(4, AmountAfter(1));
            await Answer(server, game.Now);
        }

        Assert.Equal(4, AmountAfter(0));
        Assert.Equal(Step, Energy.RecoveryTask.TimeLeft);
        Assert.Equal(game.Now + Step, SavedBolt());
        Assert.Equal(4, AmountAfter(599));
        Assert.Equal(5, AmountAfter(1));
    }

    // A server that was wrong once: a year ahead before a right reply, or decades behind after one. Either way the
    // next bolt is then a step away, and comes.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, -50)]
    public async Task After_a_reply_far_off_the_next_bolt_is_never_more_than_a_step_away(int first, int then)
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        game.TimeServer = server.Address;
        game.Restart();
        await Answer(server, game.Now.AddYears(first));
        Assert.Equal(5, AmountAfter(1));
        Change(-1);
        Assert.Equal(Step, Energy.RecoveryTask.TimeLeft);

        game.Player.TimeNet.ForceSync();
        game.Tick(1);
        await Answer(server, game.Now.AddYears(then));

        Assert.Equal(4, AmountAfter(1));
        Assert.Equal(Step, Energy.RecoveryTask.TimeLeft);
        Assert.Equal(game.Player.TimeNet.Value + Step, SavedBolt());
        Assert.Equal(4, AmountAfter(599));
        Assert.Equal(5, AmountAfter(1));
    }

    // With a time server, the machine's clock set during play moves nothing: the clock stands until the server answers.
    [Theory]
    [InlineData(3600)]
    [InlineData(-3600)]
    public async Task With_a_time_server_a_machine_clock_set_during_play_grants_nothing_and_moves_no_wait(int seconds)
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        game.TimeServer = server.Address;
        game.Restart();
        await Answer(server, game.Now);
        game.Tick(0);
        Change(-1);
        Assert.Equal(4, AmountAfter(100));
        var trueTime = game.Now;

        game.SetClock(game.Now.AddSeconds(seconds));
        Assert.Equal(4, AmountAfter(1));
        Assert.False(game.Player.TimeNet.IsCurrent);
        await Answer(server, trueTime.AddSeconds(1));

        Assert.Equal(4, AmountAfter(1));
        Assert.Equal(TimeSpan.FromSeconds(498), Energy.RecoveryTask.TimeLeft);
        Assert.Equal(4, AmountAfter(497));
        Assert.Equal(5, AmountAfter(1));
    }

    // A setting lands at any moment of a frame: between the network clock's readings of the machine's clock, or while
    // its request is on the way. The time that passed is all that counts.
    [Theory]
    [InlineData(false, new[] { 3600 })]
    [InlineData(false, new[] { -3600 })]
    [InlineData(false, new[] { 600, -600, -600, 600, 3600, -3600, -3600, 3600 })]
    [InlineData(true, new[] { 3600 })]
    [InlineData(true, new[] { -3600 })]
    [InlineData(true, new[] { 600, -600, -600, 600 })]
    public async Task With_a_time_server_no_moment_of_a_setting_grants_energy_or_moves_the_bolt(
        bool duringAttempt,
        int[] windsInSeconds
    )
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        var clock = await StartOnTimeServer(server);
        Change(-3);
        Assert.Equal(2, AmountAfter(400));
        var bolt = Energy.RecoveryTask.RunTime;

        foreach (var seconds in windsInSeconds)
        {
            var wind = TimeSpan.FromSeconds(seconds);
            if (duringAttempt)
            {
                game.Player.TimeNet.ForceSync();
                game.Tick(1);
                var asker = await Task.Run(server.Receive);
                clock.Wind(wind);
                server.Answer(asker, clock.TrueTime);
                await game.Player.TimeNet.Attempt.WaitAsync(TimeSpan.FromSeconds(30));
            }
            else
                network.InTheNextCheck = () => clock.Wind(wind);

            for (var frame = 0; frame < 3 && game.Player.TimeNet.IsCurrent; frame++)
                Assert.Equal(2, AmountAfter(1));
            Assert.Null(network.InTheNextCheck);
            await AnswerUntilCurrent(server, clock, amount: 2);
            Assert.Equal((bolt, 2), (Energy.RecoveryTask.RunTime, Energy.Amount));
            Assert.Equal(clock.TrueTime, game.Player.TimeNet.Value);
        }

        game.Tick(Energy.RecoveryTask.TimeLeft - TimeSpan.FromTicks(1));
        Assert.Equal(2, Energy.Amount);
        game.Tick(TimeSpan.FromTicks(1));
        Assert.Equal(3, Energy.Amount);
    }

    [Theory]
    [InlineData(3600)]
    [InlineData(-3600)]
    public async Task A_setting_in_the_frame_in_which_a_bolt_comes_due_grants_that_bolt_alone(int seconds)
    {
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        var clock = await StartOnTimeServer(server);
        Change(-3);
        var bolt = Energy.RecoveryTask.RunTime;
        game.Tick(Energy.RecoveryTask.TimeLeft - TimeSpan.FromSeconds(0.5));

        network.InTheNextCheck = () => clock.Wind(TimeSpan.FromSeconds(seconds));
        Assert.Equal(3, AmountAfter(1));
        Assert.Null(network.InTheNextCheck);
        await AnswerUntilCurrent(server, clock, amount: 3);

        Assert.Equal(bolt + Step, Energy.RecoveryTask.RunTime);
        Assert.Equal(clock.TrueTime, game.Player.TimeNet.Value);
    }

    // Without a time server the network clock is the machine's: the wait is then longer by as much as it was set back,
    // but never longer than a step.
    [Theory]
    [InlineData(false, 60, 560)]
    [InlineData(true, 60, 560)]
    [InlineData(false, 3600, 600)]
    [InlineData(true, 3600, 600)]
    public void A_machine_clock_set_back_grants_nothing_and_lengthens_the_wait_by_as_much_up_to_a_step(
        bool whileClosed,
        int secondsBack,
        int wait
    )
    {
        game.Tick(0);
        Change(-1);
        game.Tick(100);
        var back = TimeSpan.FromSeconds(secondsBack);

        if (whileClosed)
            game.Restart(-back);
        else
            game.SetClock(game.Now - back);

        Assert.Equal(4, AmountAfter(0));
        Assert.Equal(TimeSpan.FromSeconds(wait), Energy.RecoveryTask.TimeLeft);
        game.Tick(Energy.RecoveryTask.TimeLeft - TimeSpan.FromTicks(1));
        Assert.Equal(4, Energy.Amount);
        game.Tick(TimeSpan.FromTicks(1));
        Assert.Equal(5, Energy.Amount);
    }

    private void Change(int amount) => Energy.EnergyAdd(amount, TransactionType.Debug, this);

    /// <summary>Answers the request that the network clock sends, and returns once the clock holds the answer.</summary>
    private async Task Answer(SntpServer server, DateTime instant)
    {
        server.Answer(await Task.Run(server.Receive), instant);
        await game.Player.TimeNet.Attempt.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>The next bolt as the save on the disk names it, after this frame's save.</summary>
    private DateTime SavedBolt()
    {
        game.Save();
        using var reader = new JsonTextReader(new StringReader(game.Disk.ReadString("Energy.json")!))
        {
            DateParseHandling = DateParseHandling.None,
        };
        var saved = JObject.Load(reader);
        return DateTimeOffset
            .Parse((string)saved["RecoveryTask"]!["RunTime"]!, CultureInfo.InvariantCulture)
            .UtcDateTime;
    }

    /// <summary>A game whose network clock has its first answer, and the machine's clock that a player may set.</summary>
    private async Task<PlayersClock> StartOnTimeServer(SntpServer server)
    {
        game.TimeServer = server.Address;
        game.Restart();
        var clock = new PlayersClock(game);
        await Answer(server, clock.TrueTime);
        game.Tick(0);
        return clock;
    }

    /// <summary>Frames, each with the energy unchanged, and the server's answers, until the network clock has one.</summary>
    private async Task AnswerUntilCurrent(SntpServer server, PlayersClock clock, int amount)
    {
        for (var frame = 0; !game.Player.TimeNet.IsCurrent; frame++)
        {
            Assert.True(frame < 10, "The network clock took no answer.");
            Assert.Equal(amount, AmountAfter(1));
            if (!game.Player.TimeNet.Attempt.IsCompleted)
                await Answer(server, clock.TrueTime);
        }
    }

    private int AmountAfter(int seconds)
    {
        game.Tick(seconds);
        return Energy.Amount;
    }

    /// <summary>The machine's clock, and the true time that a time server tells, apart by what the player set.</summary>
    private sealed class PlayersClock(TestGame game)
    {
        private TimeSpan wound;

        public DateTime TrueTime => game.Now - wound;

        public void Wind(TimeSpan by)
        {
            wound += by;
            game.SetClock(game.Now + by);
        }
    }

    /// <summary>Always connected; it can set the machine's clock while the network clock asks whether it is.</summary>
    private sealed class WindingNetwork : SystemApi
    {
        public Action? InTheNextCheck { get; set; }

        public override bool IsNetworkConnected()
        {
            var wind = InTheNextCheck;
            InTheNextCheck = null;
            wind?.Invoke();
            return true;
        }
    }
}

/*
 * Checks runs against the clock: the marks that cost stars, failing at the limit, pauses, the
 * countdown and replays. Time moves only through game.Tick, which takes seconds. No animation
 * plays by itself, so a test reports the end of the countdown or of the failure to the Timer, and
 * the clock stands until the countdown has ended. StartClock does this for the tests that need a
 * running clock.
 */
namespace Velmora.Game.Tests;

public class MechanicsTimerTests
{
    private const OrvikViewType Countdown = OrvikViewType.Mechanics_Timer_MechanicsCountdownView;

    private readonly TestGame game = new TestGame().Start();

    private MechanicsTimer Timer => game.Player.Mechanics.Timer;

    /// <summary>
    /// With a limit of 60 the stars fall after 20 and 40 seconds. The bar is the time left over 40,
    /// at most 1: after 42.3 seconds 17.7 are left, which gives 0.4425. The time shown is rounded
    /// up, so 42.3 reads 00:43.
    /// </summary>
    [Theory]
    [InlineData(19, false, 3, 1, "00:19")]
    [InlineData(30, false, 2, 0.75, "00:30")]
    [InlineData(42.3, false, 1, 0.4425, "00:43")]
    [InlineData(25, true, 3, 1, "00:25")]
    public void Each_mark_takes_a_star_unless_the_client_keeps_them(
        double seconds,
        bool forced,
        int stars,
        float bar,
        string time
    )
    {
        var run = StartClock(forced);
        // So many steps would cost stars in an untimed run, but here only the clock counts.
        run.Mechanics.StepsIncrement(500);
        game.Tick(seconds);
        run.Mechanics.OnMechanicsCompleted();

        Assert.Equal(stars, run.Stars);
        Assert.Equal(bar, run.Mechanics.GetResultProgressValue(), 1e-3);
        Assert.Equal(
            ["01:00", "00:40", "00:20", time],
            [
                run.Result.GetThreshold0String(),
                run.Result.GetThreshold1String(),
                run.Result.GetThreshold2String(),
                run.Result.GetProgressString(),
            ]
        );
    }

    [Fact]
    public void A_run_fails_once_even_when_every_mark_passes_in_one_frame()
    {
        var run = StartClock();
        // One frame of 61 seconds jumps both marks and the limit of 60. The extra tick gives the
        // timer a chance to fail again, which it must not take.
        game.Tick(61);
        game.Tick();
        Assert.True(Timer.IsFailed && game.InputLocked);

        Timer.OnFailedAnimationFinished();
        Assert.Equal(1, run.Count(MechanicsEvent.ForceContinueState));
        Assert.False(game.InputLocked);

        run.Mechanics.OnMechanicsCompleted();
        Assert.Equal((0, 0), (run.Stars, run.Mechanics.GetResultProgressValue()));
        Assert.True(run.Mechanics.ShareDisabled.Get() && run.Mechanics.LockInput.Get());

        run.Result.OnCompletedViewContinue();
        Assert.False(run.Mechanics.ShareDisabled.Get() || run.Mechanics.LockInput.Get());
    }

    [Fact]
    public void The_clock_stands_behind_a_popup_and_for_good_once_the_work_is_done()
    {
        var mechanics = StartClock().Mechanics;
        mechanics.OnInfoShow();
        // The 100 seconds behind the popup exceed the whole limit, so any leak would show. Of the
        // 60 only the 5 after closing are spent.
        game.Tick(100);
        mechanics.OnInfoHide();
        game.Tick(5);
        Assert.Equal(55, Timer.TimerReminder);

        mechanics.Fire(MechanicsEvent.BeforeFinalFocus);
        // A change to a metric after the final focus must not set the clock going again.
        game.Player.Metrics.Add(ResourceType.Energy, 1, TransactionType.Debug, this);
        game.Tick(100);
        Assert.Equal(55, Timer.TimerReminder);
    }

    [Fact]
    public void The_countdown_waits_for_its_lock_and_plays_once()
    {
        Timer.LockStart.AddLock(this);
        new TestRun(game).Start(OrderMechanicsType.Clean_Timer, [40, 20]);
        game.Tick(100);
        Assert.DoesNotContain(Countdown, game.Shown);

        Timer.LockStart.RemoveLock(this);
        Timer.OnCountdownAnimationFinished();
        // Taking and releasing the lock once more would show the countdown again if the timer did
        // not remember that it has played.
        Timer.LockStart.AddLock(this);
        Timer.LockStart.RemoveLock(this);

        Assert.DoesNotContain(Countdown, game.Shown);
        Assert.Equal(60, Timer.TimerReminder);
    }

    [Fact]
    public void A_run_that_ends_during_its_countdown_gives_the_input_back()
    {
        // StartClock would end the countdown, so this run is started without it.
        var run = new TestRun(game).Start(OrderMechanicsType.Assemble_Timer, [40, 20]);
        Assert.True(game.InputLocked);

        run.Mechanics.OnMechanicsCompleted();

        Assert.False(game.InputLocked || run.Mechanics.LockInput.Get());
        Assert.DoesNotContain(Countdown, game.Shown);
    }

    [Fact]
    public void Giving_up_a_timed_replay_brings_the_earlier_time_back()
    {
        var run = StartClock();
        game.Tick(30);
        run.Mechanics.OnMechanicsCompleted();
        run.Replay();
        // A replay has a countdown of its own, which must end before the new clock runs.
        Timer.OnCountdownAnimationFinished();

        run.Mechanics.OnExit();

        Assert.Equal(
            (2, 0.75f, "00:30"),
            (run.Stars, run.Mechanics.GetResultProgressValue(), run.Result.GetProgressString())
        );
    }

    private TestRun StartClock(bool forced = false)
    {
        var run = new TestRun(game) { ForceMaxStars = forced }.Start(OrderMechanicsType.Assemble_Timer, [40, 20]);
        Timer.OnCountdownAnimationFinished();
        return run;
    }
}

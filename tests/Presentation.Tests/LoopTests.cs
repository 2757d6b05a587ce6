/*
 * Tests how EngineHelper.Update drains the posted actions, which thread may call it, and when the
 * watchdog gives up on the loop. The first test calls Update itself. The others step the host,
 * whose frames reach Update through the Ticker that PresentationTest puts on the stage.
 */
namespace Velmora.Presentation.Tests;

public class LoopTests : PresentationTest
{
    [Fact]
    public void After_a_posted_action_throws_the_rest_of_its_batch_runs_first_and_nothing_twice()
    {
        var ran = "";
        EngineHelper.RunNextTime(() => EngineHelper.RunNextTime(() => ran += "later "));
        EngineHelper.RunNextTime(() => throw new IOException());
        EngineHelper.RunNextTime(null);
        EngineHelper.RunNextTime(() => ran += "rest ");

        Assert.Throws<IOException>(EngineHelper.Update);
        // The exception leaves Update before the tick is counted, and the action behind it stays
        // queued.
        Assert.Equal(("", 0), (ran, EngineHelper.UpdateCount));

        EngineHelper.Update();
        Assert.Equal(("rest later ", 1), (ran, EngineHelper.UpdateCount));
    }

    [Fact]
    public void Another_thread_can_post_work_but_cannot_tick()
    {
        var ranOnMain = false;
        Exception? refusal = null;
        var other = new Thread(() =>
        {
            EngineHelper.RunInMain(() => ranOnMain = EngineHelper.IsMainThread);
            refusal = Record.Exception(EngineHelper.Update);
        });
        other.Start();
        other.Join();
        host.StepBy(0.015625f);

        Assert.True(ranOnMain);
        Assert.IsType<InvalidOperationException>(refusal);
        // 0.015625 s is 1/64 s, exact in a float, and makes 156,250 ticks of 100 ns.
        Assert.Equal(156_250, EngineHelper.GameTime.Value.Ticks);
    }

    [Fact]
    public void The_watchdog_fires_only_when_a_started_loop_is_overdue()
    {
        var (clock, aborts) = (Context.Get<WallClock>(), 0);
        var watchdog = new EngineThreadWatchdog { Abort = () => aborts++ };
        clock.Set(new DateTime(2026, 1, 1));
        watchdog.CheckEngineThread();

        host.Step();
        clock.Advance(TimeSpan.FromSeconds(5));
        watchdog.CheckEngineThread();
        Assert.Equal(0, aborts);

        // Exactly five seconds is still in time; one millisecond more is overdue.
        clock.Advance(TimeSpan.FromMilliseconds(1));
        watchdog.CheckEngineThread();
        Assert.Equal((1, true), (aborts, watchdog.Quit));
    }
}

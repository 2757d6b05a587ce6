/*
 * Checks how TaskManager orders, pauses, moves, pools and cancels tasks against a clock that the
 * tests advance by hand. The constructor binds the manager to that clock, and Step moves the
 * clock, which runs the due tasks before it returns. Nothing waits for real time, and an exception
 * from a task comes out of Step. Most actions write to the shared log, whose content shows what
 * ran and in which order.
 */
namespace Velmora.Framework.Tests;

public class TaskManagerTests
{
    private readonly Time clock = new();
    private readonly TaskManager tasks = new();
    private readonly List<string> log = [];

    public TaskManagerTests() => tasks.Bind(clock);

    [Fact]
    public void Due_tasks_run_earliest_first_and_ties_in_scheduling_order()
    {
        tasks.ScheduleAfterSec(() => log.Add("a"), 2);
        // This action runs at second 2 and schedules another with no delay. The nested task is due
        // at once but joins behind "b", which already waits for the same instant, and still runs
        // within this step.
        tasks.ScheduleAfterSec(() => tasks.ScheduleAfterSec(() => log.Add("nested"), 0), 2);
        tasks.ScheduleAfterSec(() => log.Add("b"), 2);
        tasks.ScheduleAfterSec(() => log.Add("early"), 1);
        tasks.ScheduleAfterSec(() => log.Add("late"), 2.5f);

        Step(2);

        Assert.Equal(["early", "a", "b", "nested"], log);
    }

    [Fact]
    public void A_task_on_an_instant_tells_its_run_time_as_the_local_time_of_day()
    {
        ProcessState.Reset();
        // The zone is five hours ahead of UTC, so 14:00 UTC must read as 19:00 in the text.
        Context.Get<WallClock>().Zone = TimeZoneInfo.CreateCustomTimeZone(
            "East",
            TimeSpan.FromHours(5),
            "East",
            "East"
        );
        var task = tasks.CreateTask(null, externalManager: this);
        task.id = "gift";
        task.Schedule(new DateTime(2030, 3, 4, 14, 0, 0, DateTimeKind.Utc));

        Assert.Equal($"id=gift, state=Scheduled, runTime={new DateTime(2030, 3, 4, 19, 0, 0)}", task.ToString());
    }

    [Fact]
    public void A_paused_task_keeps_its_time_and_its_progress()
    {
        var task = tasks.ScheduleAfterSec(() => log.Add("ran"), 20);
        Step(15);
        task.Pause();
        Step(100);
        task.Resume();
        // Progress is the share still to wait: after 15 of 20 seconds, 5 / 20 = 0.25. The 100
        // seconds spent paused count for nothing, so the task runs after 5 more.
        Assert.Equal((0.25f, 20f), (task.Progress, task.DurationSec));

        Step(4);
        Assert.Empty(log);
        Step(1);
        Assert.Equal(["ran"], log);
    }

    [Fact]
    public void Only_a_task_without_an_owner_is_reused()
    {
        var owned = tasks.CreateTask(() => log.Add("owned"), this);
        owned.ScheduleAfterSec(1);
        var loose = tasks.ScheduleAfterSec(() => { }, 1);
        Step(1);

        // A task with an owner ends as Finished and can be scheduled again with its action. One
        // without goes back to the pool as Idle, where Cancel throws and the next CreateTask hands
        // out the same object, so a caller must not hold on to it.
        Assert.Equal((TaskState.Finished, TaskState.Idle), (owned.State.Get(), loose.State.Get()));
        Assert.Throws<InvalidOperationException>(() => loose.Cancel());
        Assert.Same(loose, tasks.CreateTask(null));
        owned.ScheduleAfterSec(1);
        Step(1);
        Assert.Equal(["owned", "owned"], log);
    }

    [Fact]
    public void Moving_a_waiting_task_keeps_its_action()
    {
        // The second call moves the same task from second 1 to second 5; it does not add another
        // run.
        tasks.ScheduleAfterSec(() => log.Add("ran"), 1).ScheduleAfterSec(5);
        Step(4);
        Assert.Empty(log);
        Step(1);
        Assert.Equal(["ran"], log);
    }

    // With or without an owner, the task is the one that was scheduled: it keeps its action and is not pooled.
    [Theory]
    [InlineData(100, true, 30)]
    [InlineData(30.0001, true, 30)]
    [InlineData(30, false, 30)]
    [InlineData(20, false, 20)]
    [InlineData(-5, false, -5)]
    public void A_wait_longer_than_a_length_is_cut_to_that_length_from_now(double left, bool moved, double leftAfter)
    {
        // Starts away from the clock's first reading, so that a cut measured from there instead of
        // from now would show.
        Step(10);
        foreach (var owner in new[] { this, null })
        {
            var runs = log.Count;
            var task = tasks.CreateTask(() => log.Add("ran"), owner);
            task.ScheduleAfter(TimeSpan.FromSeconds(left), TimeSpan.FromSeconds(100));

            // Only a wait strictly longer than 30 seconds is cut: 30.0001 is, 30 is not, and a
            // task 5 seconds overdue stays overdue. A cut also sets the duration to 30; otherwise
            // it remains 100.
            Assert.Equal(moved, task.ClampWait(TimeSpan.FromSeconds(30)));

            var duration = TimeSpan.FromSeconds(moved ? 30 : 100);
            // Read before the step, because a task without an owner returns to the pool once it
            // has run.
            Assert.Equal((TimeSpan.FromSeconds(leftAfter), duration), (task.TimeLeft, task.Duration));
            Step(Math.Max(leftAfter, 0));
            Assert.Equal(runs + 1, log.Count);
        }
    }

    [Fact]
    public void A_task_that_does_not_wait_or_whose_clock_has_no_time_yet_is_left_as_it_is()
    {
        var paused = tasks.CreateTask(null, this);
        paused.ScheduleAfterSec(100);
        paused.Pause();
        var timeless = new TaskManager();
        timeless.Bind(new Unread());
        var waiting = timeless.CreateTask(null, this);
        waiting.Schedule(new DateTime(2030, 1, 1));

        Assert.False(paused.ClampWait(TimeSpan.FromSeconds(1)) || waiting.ClampWait(TimeSpan.FromSeconds(1)));
        Assert.Equal(TimeSpan.FromSeconds(100), paused.TimeLeft);
        Assert.Equal(new DateTime(2030, 1, 1), waiting.RunTime);
    }

    [Fact]
    public void A_task_can_be_given_its_time_before_the_manager_has_a_clock()
    {
        tasks.Unbind();
        var task = tasks.Schedule(() => log.Add("ran"), clock.Value.AddSeconds(1));
        Step(1);
        // Without a clock there is no now to measure from, so the duration is zero, and the step
        // runs nothing.
        Assert.Equal((TimeSpan.Zero, 0), (task.Duration, log.Count));

        tasks.Bind(clock);
        // The clock already stands on the task's instant, so a step of zero is enough to run it.
        Step(0);
        Assert.Equal(["ran"], log);
    }

    [Fact]
    public void After_a_failing_action_the_other_tasks_run_at_the_next_update()
    {
        tasks.ScheduleAfterSec(() => throw new IOException(), 1);
        tasks.ScheduleAfterSec(() => log.Add("ran"), 1);

        Assert.Throws<IOException>(() => Step(1));
        Assert.Empty(log);
        // The step of zero neither throws again nor skips the second task: the failed one has left
        // the queue, and the other was still waiting in it.
        Step(0);
        Assert.Equal(["ran"], log);
    }

    [Fact]
    public void Clearing_cancels_from_the_last_waiting_task_back_and_then_the_paused()
    {
        foreach (var seconds in new[] { 2, 9, 1, 3 })
        {
            var task = tasks.CreateTask(null, this);
            task.ScheduleAfterSec(seconds);
            if (seconds == 9)
                task.Pause();
            // The listener is added after scheduling and pausing, so the log holds only the
            // cancellations.
            task.State.AddListener((_, state, _) => log.Add($"{seconds} {state}"));
        }

        tasks.UnbindAndClear();

        // The waiting tasks stand in order of time as 1, 2, 3 and are cancelled from the end; the
        // paused 9 is kept apart from them and follows last.
        Assert.Equal(["3 Cancelled", "2 Cancelled", "1 Cancelled", "9 Cancelled"], log);
    }

    [Fact]
    public void A_frame_of_clocks_pooled_tasks_and_cut_waits_allocates_nothing()
    {
        ProcessState.Reset();
        Context.Get<WallClock>().Set(new DateTime(2024, 1, 1));
        var system = new SystemTime();
        new NetTime().Bind(system);
        var runs = 0;
        // One delegate made up front, since a lambda capturing a variable inside Frame could
        // allocate on each call and spoil the count.
        Action count = () => runs++;
        var cooldown = tasks.CreateTask(null, this);
        void Frame()
        {
            tasks.ScheduleAfterSec(count, 1);
            cooldown.ScheduleAfterSec(60);
            Assert.True(cooldown.ClampWait(TimeSpan.FromSeconds(30)));
            system.Update();
            Step(1);
        }
        // An unmeasured first frame fills the pool and does the one-time work. With the 100
        // measured frames it makes 101 runs; the cooldown is put off in each frame and never comes
        // due.
        Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Frame();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((101, 0L), (runs, allocated));
    }

    private void Step(double seconds) => clock.Update(TimeSpan.FromSeconds(seconds));

    /// <summary>A clock that waits for its first reading.</summary>
    private sealed class Unread : Time
    {
        public override bool HasReading => false;
    }
}

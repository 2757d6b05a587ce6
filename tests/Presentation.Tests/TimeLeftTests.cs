/*
 * Tests BindTimeLeft, which keeps a label at the time left until a TimeTask is due. Time passes
 * only when a test moves a clock: the manager bound to that clock runs the tasks, and the binding
 * rewrites the label when the whole second or the state of the wait changes. Most tests use the
 * plain clock set up in the constructor; the last two build a NetworkClock, whose time is unknown
 * until a server answers. BindTimer counts formatted texts in writes, which reveals a rewrite that
 * leaves the text the same.
 */
namespace Velmora.Presentation.Tests;

/// <summary>A label bound to the wait of a timed task, on a clock of its own that the test steps.</summary>
public sealed class TimeLeftTests : PresentationTest
{
    private static readonly DateTime Start = new(2024, 1, 1, 10, 3, 20, DateTimeKind.Utc);

    private readonly Probe view;
    private readonly Label label;
    private readonly Time clock = new();
    private readonly TaskManager manager = new();
    /// <summary>
    /// An empty label is set without the formatter and is not counted.
    /// </summary>
    private int writes;

    public TimeLeftTests()
    {
        view = stage.Add<Probe>();
        view.Bind("model");
        // No case expects this text, so an empty label proves that the binding cleared it.
        label = Widget(stage, "Timer", new Label { Text = "88:88" });
        // Update takes a step and not an instant, so the difference brings the clock to Start.
        clock.Update(Start - clock.Value);
        manager.Bind(clock);
    }

    public enum Wait
    {
        Waiting,
        Overdue,
        Paused,
        Idle,
        Cancelled,
        Finished,
    }

    /// <summary>
    /// Fractions are cut off, so 90.5 s gives 01:30, and whole hours fall away: 3903 s is 1:05:03
    /// and shows 05:03. The -5 row needs the clamp to zero, as the format drops the sign and would
    /// print 00:05.
    /// </summary>
    [Theory]
    [InlineData(Wait.Waiting, 90.5, "01:30")]
    [InlineData(Wait.Waiting, 0.4, "00:00")]
    [InlineData(Wait.Waiting, 3903, "05:03")]
    [InlineData(Wait.Overdue, -5, "00:00")]
    [InlineData(Wait.Overdue, -3600, "00:00")]
    [InlineData(Wait.Paused, 42.8, "00:42")]
    [InlineData(Wait.Idle, 0, "")]
    [InlineData(Wait.Cancelled, 30, "")]
    [InlineData(Wait.Finished, 1, "")]
    public void The_label_shows_the_whole_seconds_left_never_below_zero_and_nothing_without_a_wait(
        Wait wait,
        double seconds,
        string shown
    )
    {
        var task = manager.CreateTask(null, externalManager: this);
        if (wait != Wait.Idle)
            task.Schedule(Start + TimeSpan.FromSeconds(seconds));
        if (wait == Wait.Paused)
            task.Pause();
        if (wait == Wait.Cancelled)
            task.Cancel();
        // Moves the clock to the due time, so the task has ended before the label is bound.
        if (wait == Wait.Finished)
            clock.Update(TimeSpan.FromSeconds(seconds));

        BindTimer(task);

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void The_label_steps_through_every_second_as_the_clock_crosses_it_and_is_written_only_then()
    {
        var task = manager.CreateTask(null, externalManager: this);
        task.Schedule(Start + TimeSpan.FromSeconds(10));
        BindTimer(task);
        // Binding writes at once, without waiting for the clock to move.
        Assert.Equal(("00:10", 1), (label.Text, writes));

        // Uneven frames, none of which lands on a whole second.
        int[] frames = [13, 17, 21, 16, 19];
        List<string> seen = [label.Text];
        for (var frame = 0; clock.Value < task.RunTime + TimeSpan.FromSeconds(1); frame++)
        {
            clock.Update(TimeSpan.FromMilliseconds(frames[frame % frames.Length]));
            var left = task.RunTime - clock.Value;
            // With 0.3 s left the label still reads 00:00; it turns empty only when the task has
            // run.
            Assert.Equal(task.Scheduled ? $"00:{(int)left.TotalSeconds:00}" : "", label.Text);
            if (seen[^1] != label.Text)
                seen.Add(label.Text);
        }

        Assert.Equal(
            ["00:10", "00:09", "00:08", "00:07", "00:06", "00:05", "00:04", "00:03", "00:02", "00:01", "00:00", ""],
            seen
        );
        // One write for each second from 10 down to 0, although more than 600 frames have passed.
        Assert.Equal(11, writes);
    }

    [Fact]
    public void Between_two_seconds_the_frames_allocate_nothing()
    {
        var task = manager.CreateTask(null, externalManager: this);
        task.Schedule(Start + TimeSpan.FromMinutes(5));
        BindTimer(task);
        // Brings the label to 04:59 before the measurement, so that rewrite is not in it. The 50
        // frames add 800 ms and end at 4:59.199, within the same second.
        clock.Update(TimeSpan.FromMilliseconds(1));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 50; frame++)
            clock.Update(TimeSpan.FromMilliseconds(16));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(("04:59", 2), (label.Text, writes));
    }

    [Fact]
    public void A_task_on_an_unbound_manager_shows_nothing_until_the_manager_is_bound_and_nothing_moves_after_unbinding()
    {
        var unbound = new TaskManager();
        var task = unbound.CreateTask(null, externalManager: this);
        unbound.Schedule(task, Start + TimeSpan.FromSeconds(75), TimeSpan.FromSeconds(180));

        BindTimer(task);
        Assert.Equal("", label.Text);

        unbound.Bind(clock);
        Assert.Equal("01:15", label.Text);
        clock.Update(TimeSpan.FromSeconds(1));
        Assert.Equal("01:14", label.Text);

        unbound.Unbind();
        Assert.Equal("", label.Text);
        unbound.Bind(clock);
        // Leaves the last text, 01:14, in place. A label still bound would read 00:44 after the
        // next 30 seconds.
        view.Unbind();
        clock.Update(TimeSpan.FromSeconds(30));
        task.Pause();
        Assert.Equal("01:14", label.Text);
    }

    [Fact]
    public void A_pooled_task_is_let_go_when_it_ends_even_if_the_pool_hands_it_to_another_wait()
    {
        var cooldown = new BoolHolder();
        TimeTask? current = null;
        // Runs when the task is due. It clears current first, because the change of cooldown makes
        // the binding ask for the task again, and it must not get the ended one.
        void Finish()
        {
            current = null;
            cooldown.SetFalse();
        }
        view.BindTimeLeft(cooldown, label, () => current, Format);
        Assert.Equal("", label.Text);

        // Assigned before cooldown turns true, since the label is filled at that moment.
        current = manager.Schedule(Finish, Start + TimeSpan.FromSeconds(3));
        cooldown.SetTrue();
        Assert.Equal("00:03", label.Text);

        var pooled = current;
        clock.Update(TimeSpan.FromSeconds(3));
        // The pool hands out the same object for a new wait of 40 s. The label must stay empty
        // although the task it once followed is counting again.
        var other = manager.Schedule(LangHelper.VoidAction, clock.Value + TimeSpan.FromSeconds(40));
        Assert.Same(pooled, other);
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void Before_the_network_clock_has_a_reading_the_label_is_empty_and_one_update_after_it_shows_the_wait()
    {
        using var net = new NetworkClock(this);
        Assert.Equal("", label.Text);

        for (var frame = 0; frame < 3; frame++)
        {
            net.Frame(TimeSpan.FromSeconds(1));
            Assert.Equal("", label.Text);
        }

        net.AnswerNow(Start);
        // The answer alone does not touch the label; the next frame does.
        Assert.Equal("", label.Text);

        net.Frame(TimeSpan.Zero);
        Assert.Equal(("14:10", 1), (label.Text, writes));
        net.Frame(TimeSpan.FromSeconds(1));
        Assert.Equal("14:09", label.Text);
    }

    [Fact]
    public void While_the_network_clock_has_lost_its_server_the_label_is_empty_and_the_first_answer_shows_the_right_wait()
    {
        using var net = new NetworkClock(this);
        net.AnswerNow(Start);
        net.Frame(TimeSpan.Zero);
        Assert.Equal("14:10", label.Text);

        // As at a resume: the clock asks again, and the server is silent for a minute and a half.
        net.Clock.ForceSync();
        // The label clears at once, without a frame, and stays empty while no answer comes.
        Assert.Equal("", label.Text);
        for (var frame = 0; frame < 90; frame++)
        {
            net.Frame(TimeSpan.FromSeconds(1));
            Assert.Equal("", label.Text);
        }

        // The server's time has moved on by 90 s, so 14:10 less 1:30 leaves 12:40.
        net.AnswerNow(Start + TimeSpan.FromSeconds(90));
        net.Frame(TimeSpan.Zero);
        Assert.Equal("12:40", label.Text);

        // Once let go, it hears no more of the clock.
        view.Unbind();
        net.Clock.ForceSync();
        Assert.Equal("12:40", label.Text);
    }

    private static string Format(TimeSpan left) => left.ToString(@"mm\:ss");

    private void BindTimer(TimeTask task) =>
        view.BindTimeLeft(
            task,
            label,
            left =>
            {
                writes++;
                return Format(left);
            }
        );

    private sealed class Probe : BindableComponent<string>;

    /// <summary>
    /// A network clock on a time server that the test answers, with a bolt due 14:10 after <see cref="Start"/> bound to
    /// the label. As at a start: the save schedules the bolt, and then the clocks are bound.
    /// </summary>
    private sealed class NetworkClock : IDisposable
    {
        private readonly SntpServer server = new(patience: TimeSpan.FromSeconds(30));
        private readonly WallClock wallClock = Context.Get<WallClock>();
        private readonly SystemTime system;

        public NetworkClock(TimeLeftTests test)
        {
            // The first request goes out before this constructor ends, so the network state, the
            // wall clock and the server's address are set before the clocks are bound.
            Context.Put<SystemApi>(new Online());
            // Years away from Start, so the right wait can only come from the server's time.
            wallClock.Set(new DateTime(2020, 5, 17, 9, 0, 0, DateTimeKind.Utc));
            wallClock.TimeServer = server.Address;
            system = new SystemTime();
            var tasks = new TaskManager();
            var task = tasks.CreateTask(null, externalManager: this);
            tasks.Schedule(task, Start + new TimeSpan(0, 14, 10), TimeSpan.FromMinutes(20));
            Clock.Bind(system);
            tasks.Bind(Clock);
            test.BindTimer(task);
        }

        public NetTime Clock { get; } = new();

        public void Frame(TimeSpan step)
        {
            // The wall clock moves first, so that the update after it sees the step in the same
            // frame.
            wallClock.Advance(step);
            system.Update();
        }

        /// <summary>
        /// Answers the request that is waiting, with the instant given, as the server's time now. By hand, as the
        /// host's frames, which would run what an await leaves, are not stepped here.
        /// </summary>
        public void AnswerNow(DateTime instant)
        {
            server.Answer(server.Receive(), instant);
            // Waits until the clock has finished its attempt; if it does not, the test fails after
            // 30 s instead of hanging.
            Assert.True(SpinWait.SpinUntil(() => Clock.Attempt.IsCompleted, TimeSpan.FromSeconds(30)));
        }

        public void Dispose() => server.Dispose();
    }

    private sealed class Online : SystemApi
    {
        public override bool IsNetworkConnected() => true;
    }
}

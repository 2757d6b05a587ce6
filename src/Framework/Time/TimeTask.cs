namespace Velmora.Framework;

/// <summary>
/// One timed action of a <see cref="TaskManager"/>. A task without an owner goes back to the pool when it
/// finishes or is cancelled, so whoever holds it must let go of it then.
/// </summary>
public class TimeTask : ManagedEntity<TaskManager>, IComparable<TimeTask>
{
    public TimeTask() => Node = new(this);

    /// <summary>The owner of a long-lived task, who keeps it and schedules it again.</summary>
    public object? ExternalManager { get; internal set; }

    public Holder<TaskState> State { get; } = new();
    public Action? Action { get; set; }
    public DateTime RunTime { get; internal set; }

    /// <summary>The whole wait, which <see cref="Progress"/> is measured against.</summary>
    public TimeSpan Duration { get; internal set; }

    public TimeSpan PausedTimeLeft { get; internal set; }

    public Time Time => RequiredManager.Time;
    public bool External => ExternalManager != null;
    public bool Scheduled => State.Get() == TaskState.Scheduled;
    public bool Paused => State.Get() == TaskState.Paused;
    public bool Running => State.Get() == TaskState.Running;

    /// <summary>Negative when the task is overdue, and zero when it is not waiting.</summary>
    public TimeSpan TimeLeft => Scheduled ? RunTime - RequiredManager.TimeValue : PausedTimeLeft;

    public float TimeLeftSec => (float)TimeLeft.TotalSeconds;
    public float DurationSec => (float)Duration.TotalSeconds;

    /// <summary>The share of the wait that is still left: 1 when scheduled, 0 when due.</summary>
    public float Progress => Duration == TimeSpan.Zero ? 0 : TimeLeftSec / DurationSec;

    public float ProgressInverted => 1 - Progress;

    /// <summary>The task's place in its manager's lists, kept so that scheduling allocates nothing.</summary>
    internal LinkedListNode<TimeTask> Node { get; }

    private TaskManager RequiredManager
    {
        get
        {
            LangHelper.Validate(Manager != null);
            return Manager;
        }
    }

    public void Schedule(DateTime when, TimeSpan duration = default) => RequiredManager.Schedule(this, when, duration);

    public void ScheduleAfter(TimeSpan timeout, TimeSpan duration = default) =>
        RequiredManager.ScheduleAfter(this, timeout, duration);

    public void ScheduleAfterSec(float seconds) => RequiredManager.ScheduleAfterSec(this, seconds);

    /// <summary>Whether it moved the task: see <see cref="TaskManager.ClampWait"/>.</summary>
    public bool ClampWait(TimeSpan longest) => RequiredManager.ClampWait(this, longest);

    public void Pause() => RequiredManager.Pause(this);

    public void Resume() => RequiredManager.Resume(this);

    /// <summary>Always gives null, so that <c>task = task.Cancel()</c> also drops the reference.</summary>
    public TimeTask? Cancel()
    {
        RequiredManager.Cancel(this);
        return null;
    }

    public int CompareTo(TimeTask? other) => other == null ? 1 : RunTime.CompareTo(other.RunTime);

    public override void Clear()
    {
        ExternalManager = null;
        Action = null;
        RunTime = default;
        Duration = PausedTimeLeft = TimeSpan.Zero;
        State.Clear();
        base.Clear();
    }

    /// <summary>The run time as the local time of day, as people read it in the log and on the console.</summary>
    public override string ToString() => $"id={id}, state={State}, runTime={Context.Get<WallClock>().ToLocal(RunTime)}";
}

namespace Velmora.Framework;

/// <summary>Runs timed tasks on the clock it is bound to: earliest first, and equal times in scheduling order.</summary>
public class TaskManager : BindableBean<Time>
{
    private readonly Pool<TimeTask> pool = new();
    private readonly LinkedList<TimeTask> scheduledTasks = new();
    private readonly LinkedList<TimeTask> pausedTasks = new();

    public Time Time => Model;
    public DateTime TimeValue => Model.Value;

    /// <summary>The waiting tasks in the order in which they will run.</summary>
    public IReadOnlyCollection<TimeTask> ScheduledTasks => scheduledTasks;

    /// <summary>Makes an idle task. With an owner it is never pooled, and can be scheduled again and again.</summary>
    public TimeTask CreateTask(Action? action, object? externalManager = null)
    {
        var task = pool.Get();
        task.Manager = this;
        task.ExternalManager = externalManager;
        task.Action = action;
        return task;
    }

    /// <summary>Works on an unbound manager too, because a save is loaded before the clocks are bound.</summary>
    public void Schedule(TimeTask task, DateTime when, TimeSpan duration = default)
    {
        // Not Cancel: that would hand a task without an owner to the pool while it is still in use.
        Withdraw(task);
        task.RunTime = when;
        task.Duration = duration == TimeSpan.Zero && IsBound() ? when - TimeValue : duration;
        Enqueue(task);
    }

    public TimeTask Schedule(Action action, DateTime when)
    {
        var task = CreateTask(action);
        Schedule(task, when);
        return task;
    }

    public void ScheduleAfter(TimeTask task, TimeSpan timeout, TimeSpan duration = default) =>
        Schedule(task, TimeValue + timeout, duration);

    public void ScheduleAfterSec(TimeTask task, float seconds) =>
        ScheduleAfter(task, TimeHelper.GetTimeSpanSec(seconds));

    public TimeTask ScheduleAfterSec(Action action, float seconds) =>
        Schedule(action, TimeValue + TimeHelper.GetTimeSpanSec(seconds));

    /// <summary>
    /// Brings a waiting task that is due more than <paramref name="longest"/> from now to exactly that far, with that
    /// as its whole wait, and tells whether it moved it. A clock that was set back, or a save from one that ran ahead,
    /// would otherwise leave a wait longer than anything that schedules it. The task stays the same task, with or
    /// without an owner. On a clock that cannot tell the time, nothing moves.
    /// </summary>
    public bool ClampWait(TimeTask task, TimeSpan longest)
    {
        if (!task.Scheduled || !IsBound() || !Model.IsCurrent || task.RunTime - TimeValue <= longest)
            return false;
        Schedule(task, TimeValue + longest, longest);
        return true;
    }

    public void Cancel(TimeTask task)
    {
        if (Withdraw(task))
            Recycle(task);
    }

    public void Pause(TimeTask task)
    {
        if (!task.Scheduled)
            return;
        task.PausedTimeLeft = task.RunTime - TimeValue;
        scheduledTasks.Remove(task.Node);
        pausedTasks.AddLast(task.Node);
        task.State.Set(TaskState.Paused);
    }

    public void Resume(TimeTask task)
    {
        if (!task.Paused)
            return;
        task.RunTime = TimeValue + task.PausedTimeLeft;
        task.PausedTimeLeft = TimeSpan.Zero;
        pausedTasks.Remove(task.Node);
        Enqueue(task);
    }

    /// <summary>Cancels every task, the last to run first.</summary>
    public override void Clear()
    {
        while (scheduledTasks.Last is { } waiting)
            Cancel(waiting.Value);
        while (pausedTasks.Last is { } paused)
            Cancel(paused.Value);
    }

    public void UnbindAndClear()
    {
        Unbind();
        Clear();
    }

    protected override void OnBind() => Model.AddListener(RunDueTasks);

    protected override void OnUnbind() => Model.RemoveListener(RunDueTasks);

    private void RunDueTasks(Time clock)
    {
        // An action may unbind this manager, or schedule more work that is due at once.
        while (Model == clock && scheduledTasks.First?.Value is { } task && task.RunTime <= clock.Value)
        {
            LangHelper.Validate(task.Scheduled);
            scheduledTasks.RemoveFirst();
            task.State.Set(TaskState.Running);
            task.Action?.Invoke();
            if (task.Running)
            {
                task.State.Set(TaskState.Finished);
                Recycle(task);
            }
        }
    }

    private void Enqueue(TimeTask task)
    {
        var later = scheduledTasks.First;
        while (later != null && later.Value.CompareTo(task) <= 0)
            later = later.Next;

        if (later == null)
            scheduledTasks.AddLast(task.Node);
        else
            scheduledTasks.AddBefore(later, task.Node);
        task.State.Set(TaskState.Scheduled);
    }

    /// <summary>Takes a waiting or paused task out of its list, and tells whether it was one.</summary>
    private bool Withdraw(TimeTask task)
    {
        if (!task.Scheduled && !task.Paused)
            return false;
        (task.Scheduled ? scheduledTasks : pausedTasks).Remove(task.Node);
        task.PausedTimeLeft = TimeSpan.Zero;
        task.State.Set(TaskState.Cancelled);
        return true;
    }

    private void Recycle(TimeTask task)
    {
        if (!task.External)
            pool.Put(task);
    }
}

namespace Velmora.Presentation;

/// <summary>
/// A label that shows how long a timed task still waits, for <see cref="BindableComponent{T}.BindTimeLeft"/>. It
/// follows the task's state, its manager's binding, every update of its manager's clock and whether that clock can tell
/// the time, and writes the label only when the second that it shows changes, so that it allocates nothing from one
/// frame to the next.
/// </summary>
internal sealed class TimeLeftLabel
{
    /// <summary>What is shown while there is no wait to show: no text.</summary>
    private const long Blank = -1;

    /// <summary>Nothing written yet, so the first refresh always writes.</summary>
    private const long Unwritten = long.MinValue;

    private readonly Label label;
    private readonly Func<TimeTask?> find;
    private readonly Func<TimeSpan, string> format;
    private readonly Action<Holder<TaskState>, TaskState, TaskState> onState;
    private readonly Action<Holder<Time?>, Time?, Time?> onManager;
    private readonly Action<Time> onClock;
    private readonly Action<Holder<bool>, bool, bool> onSync;

    private TimeTask? task;
    private TaskManager? manager;
    private Time? clock;
    private BoolHolder? sync;
    private long shown = Unwritten;

    public TimeLeftLabel(Label label, Func<TimeTask?> find, Func<TimeSpan, string> format)
    {
        (this.label, this.find, this.format) = (label, find, format);
        onState = (_, _, _) => Refresh();
        onManager = (_, _, _) => Refresh();
        onClock = _ => Refresh();
        onSync = (_, _, _) => Refresh();
    }

    /// <summary>Looks the task up again, follows it, and writes the label if the shown second has changed.</summary>
    public void Refresh()
    {
        Follow(find());
        var seconds = SecondsLeft();
        if (seconds == shown)
            return;
        shown = seconds;
        label.Text = seconds == Blank ? "" : format(TimeSpan.FromTicks(seconds * TimeSpan.TicksPerSecond));
    }

    /// <summary>Stops following; the label keeps what it shows.</summary>
    public void Release() => Follow(null);

    /// <summary>
    /// The whole seconds left, as the formats cut them, and never below zero; or <see cref="Blank"/> while the clock
    /// cannot tell the time or the task does not wait. A clock that has lost its source stands still, and a figure
    /// counted on it would stand still too. Worked out on the followed clock, as an unbound manager has none.
    /// </summary>
    private long SecondsLeft()
    {
        if (task is null || clock is not { IsCurrent: true } || !(task.Scheduled || task.Paused))
            return Blank;
        var left = task.Scheduled ? task.RunTime - clock.Value : task.PausedTimeLeft;
        return Math.Max(0, left.Ticks / TimeSpan.TicksPerSecond);
    }

    // A task without an owner goes back to its pool, and the next one may be another task on another manager.
    private void Follow(TimeTask? next)
    {
        if (next != task)
        {
            task?.State.RemoveListener(onState);
            next?.State.AddListener(onState);
            task = next;
        }

        var nextManager = task?.Manager;
        if (nextManager != manager)
        {
            manager?.ModelHolder.RemoveListener(onManager);
            nextManager?.ModelHolder.AddListener(onManager);
            manager = nextManager;
        }

        // The manager's clock is in its model holder from its binding to its unbinding.
        var nextClock = manager?.ModelHolder.Get();
        if (nextClock != clock)
        {
            clock?.RemoveListener(onClock);
            nextClock?.AddListener(onClock);
            clock = nextClock;
        }

        // Losing its source tells a clock's listeners nothing, as it then stands still.
        var nextSync = clock?.Sync;
        if (nextSync != sync)
        {
            sync?.RemoveListener(onSync);
            nextSync?.AddListener(onSync);
            sync = nextSync;
        }
    }
}

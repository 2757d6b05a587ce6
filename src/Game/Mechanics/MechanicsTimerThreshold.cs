namespace Velmora.Game;

/// <summary>A moment of a timed run at which a star is lost.</summary>
public class MechanicsTimerThreshold : ManagedEntity<MechanicsTimer>
{
    public TimeTask? ThresholdTimerTask;

    /// <summary>Seconds from the start of the run.</summary>
    public float ThresholdSeconds;

    public int Index => Manager.TimerThresholds.IndexOf(this);

    /// <summary>The place of the mark on the time bar, from 0 to 1.</summary>
    public float ThresholdSecondsInPercent => ThresholdSeconds / Manager.Config.TimerLimit;

    public bool IsExpired => ThresholdTimerTask is { Scheduled: false, Paused: false };

    public float SecondsLeft => Math.Max(0, ThresholdTimerTask?.TimeLeftSec ?? 0);

    public void StartTimer(float seconds)
    {
        LangHelper.Validate(ThresholdTimerTask == null);
        ThresholdSeconds = seconds;

        // The task is ours to keep: a pooled one would be handed out again once it has run.
        ThresholdTimerTask = Manager.Model.TaskManagerGame.CreateTask(() => Manager.OnThresholdExpired(this), this);
        ThresholdTimerTask.ScheduleAfterSec(seconds);
    }

    public void Pause() => ThresholdTimerTask?.Pause();

    public void Resume() => ThresholdTimerTask?.Resume();

    public override void Clear()
    {
        ThresholdTimerTask = ThresholdTimerTask?.Cancel();
        ThresholdSeconds = 0;
    }
}

namespace Velmora.Game;

/// <summary>
/// The clock of a timed run, bound for as long as the run lasts. It takes a star at each mark, fails the run at the
/// limit, and stands still while a popup covers the scene.
/// </summary>
public class MechanicsTimer : BindableBean<Mechanics>
{
    private const OrvikViewType CountdownView = OrvikViewType.Mechanics_Timer_MechanicsCountdownView;

    private static readonly OrvikViewType[] CoveringViews =
    [
        OrvikViewType.Mechanics_MechanicsExitView,
        OrvikViewType.Mechanics_MechanicsInfoView,
        OrvikViewType.Tutor_TutorTooltipView,
        CountdownView,
    ];

    public readonly Holder<MechanicsTimerState> State = new();

    /// <summary>The marks, earliest first, and last the time limit.</summary>
    public readonly List<MechanicsTimerThreshold> TimerThresholds = [];
    public readonly Holder<MechanicsTimerThreshold?> LastExpiredThreshold = new();

    /// <summary>The countdown is playing, and the model turns by itself.</summary>
    public readonly BoolHolder TimerRotate = new();

    /// <summary>The countdown waits while anyone holds this.</summary>
    public readonly BoolHolderLock LockStart = new();

    /// <summary>The clock has stopped for good.</summary>
    private bool resumeLocked;

    /// <summary>A mark has passed, but the client let the player keep all stars.</summary>
    private bool starsKept;

    public MechanicsConfig Config => Model.Config;
    public ViewManager<OrvikViewType, OrvikViewLayer> ViewManager => Model.Views.ViewManager;

    public bool IsStarted => State.Is(MechanicsTimerState.Started);
    public bool IsFailed => State.Is(MechanicsTimerState.Failed);
    public bool IsAllThresholdsExpired => TimerThresholds.TrueForAll(threshold => threshold.IsExpired);

    /// <summary>Seconds left.</summary>
    public float TimerReminder =>
        TimerThresholds is [.., var limit] ? Math.Min(limit.SecondsLeft, Config.TimerLimit) : 0;

    /// <summary>The share of the time that is left, from 0 to 1.</summary>
    public float TimerReminderInPercent => IsBoundOrBinding ? TimerReminder / Config.TimerLimit : 0;

    /// <summary>Seconds used.</summary>
    public float TimerReminderInverted => IsBoundOrBinding ? Config.TimerLimit - TimerReminder : 0;

    public bool IsBlinking()
    {
        LangHelper.Validate(TimerThresholds.Count > 0);
        return TimerThresholds[^1].ThresholdTimerTask is { Scheduled: true } task
            && task.TimeLeftSec <= Model.MechanicsInfo.BlinkTimerThreshold;
    }

    /// <summary>The result bar: full until the first mark, then falling by half from each mark to the next.</summary>
    public float EvalResultProgress()
    {
        var next = TimerThresholds.FindIndex(threshold => !threshold.IsExpired);
        if (starsKept || next == 0)
            return 1;
        if (next < 0)
            return 0;

        var threshold = TimerThresholds[next];
        var span = threshold.ThresholdSeconds - TimerThresholds[next - 1].ThresholdSeconds;
        return Math.Clamp((threshold.SecondsLeft / span + 2 - next) / 2, 0, 1);
    }

    public void Pause() => TimerThresholds.ForEach(threshold => threshold.Pause());

    public void Resume()
    {
        if (!resumeLocked)
            TimerThresholds.ForEach(threshold => threshold.Resume());
    }

    public void OnCountdownAnimationFinished()
    {
        if (!IsBound())
            return;

        // Hiding the countdown sets the clock going, unless something else still covers the scene.
        HideCountdown();
        TimerRotate.SetFalse();
    }

    public void OnFailedAnimationFinished()
    {
        if (!IsBound())
            return;

        HideCountdown();
        Model.ForceContinueState();
    }

    internal void OnThresholdExpired(MechanicsTimerThreshold threshold)
    {
        if (Config.Client!.MechanicsForceMaxStars())
        {
            starsKept = true;
            Stop();
            return;
        }

        LastExpiredThreshold.Set(threshold);
        Model.ResultStars.Set(Math.Max(0, Model.ResultStars.Get() - 1));
        Model.RunNextTime(FailIfTimeIsUp);
    }

    protected override void OnBind()
    {
        foreach (var secondsLeft in Model.StepsThresholds.Append(0))
        {
            var threshold = new MechanicsTimerThreshold { Manager = this };
            TimerThresholds.Add(threshold);
            threshold.StartTimer(Config.TimerLimit - secondsLeft);
        }
        Pause();

        BindToHolder(LockStart, StartWhenUnlocked);
        BindEvents(Model.Events, OnMechanicsEvent);
    }

    protected override void OnUnbind()
    {
        ViewManager.list.RemoveListener(OnViewsChanged);
        HideCountdown();
        TimerThresholds.ForEach(threshold => threshold.Clear());
        TimerThresholds.Clear();
        State.Set(MechanicsTimerState.None);
        TimerRotate.SetFalse();
        resumeLocked = false;
        starsKept = false;
    }

    private void StartWhenUnlocked()
    {
        if (LockStart.Get() || !State.Is(MechanicsTimerState.None))
            return;

        ViewManager.list.AddListener(OnViewsChanged, notify: false);
        State.Set(MechanicsTimerState.Started);
        TimerRotate.SetTrue();
        ShowCountdown();
    }

    private void FailIfTimeIsUp()
    {
        if (!IsStarted || !IsAllThresholdsExpired)
            return;

        State.Set(MechanicsTimerState.Failed);
        ShowCountdown();
    }

    private void Stop()
    {
        resumeLocked = true;
        Pause();
    }

    private void ShowCountdown()
    {
        Model.InputApi.InputLockAdd(this);
        Model.AddInputLock(this);
        Model.ViewShow(CountdownView, this);
    }

    private void HideCountdown()
    {
        if (ViewManager.IsShown(CountdownView))
            Model.ViewHide(CountdownView);
        Model.InputApi.InputLockRemove(this);
        Model.RemoveInputLock(this);
    }

    private void OnViewsChanged(ObsListEvent type, ObsListEventData<OrvikView> data)
    {
        if (CoveringViews.Any(ViewManager.IsShown))
            Pause();
        else
            Resume();
    }

    private void OnMechanicsEvent(MechanicsEvent type, object payload)
    {
        // The work is done; the camera's last move must not cost a star.
        if (type == MechanicsEvent.BeforeFinalFocus)
            Stop();
    }
}

namespace Velmora.Game;

// The course of a run: start, completion, replay and exit.
public partial class Mechanics
{
    public readonly MechanicsStateSnapshot Snapshot = new();

    /// <summary>UTC.</summary>
    public DateTime TimeStart;
    public TimeSpan TimeSpent;

    /// <summary>Numbers the starts, so that one which is overtaken while its model loads can give up.</summary>
    private int latestStart;

    public void StartMechanics(MechanicsConfig cfg, ModelData? modelData = null)
    {
        LangHelper.Validate(cfg.Client != null);

        // An order keeps its configuration for good, and would keep the meshes and textures of its model with it.
        Config?.ModelData = null;
        Config = cfg;
        Snapshot.Data.Clear();
        StartRun(modelData);
    }

    public void OnMechanicsCompleted()
    {
        if (Timer.IsBound())
        {
            EvalTimerResultProgress();
            TimerSecondsUsed = Timer.TimerReminderInverted;
        }
        Complete();
    }

    public void FinishMechanics()
    {
        Finished.SetTrue();
        ReleaseFailedResultLocks();
        Fire(MechanicsEvent.MechanicsFinished);
        ReleaseModel();
    }

    public void Replay()
    {
        Fire(MechanicsEvent.ModelSnapshotSave);
        Snapshot.Stars = ResultStars.Get();
        Snapshot.Steps = Steps.Get();
        Snapshot.TimerResultProgress = TimerResultProgress;
        Snapshot.TimerSecondsUsed = TimerSecondsUsed;

        // The stage builds its model when it is shown, so it has to leave the screen for a tick.
        SetViewMode(OrvikViewMode.Main);
        TaskManagerGame.ScheduleAfterSec(() => StartRun(null), 0);
    }

    /// <summary>
    /// Gives up a replay and brings the earlier result back. The snapshot stays, for the next replay.
    /// </summary>
    public void CancelReplay()
    {
        Fire(MechanicsEvent.ModelSnapshotLoad);
        if (Config.Mechanics == MechanicsType.Paint)
        {
            // The paint scene judges the restored painting and completes the run itself.
            Paint.Completed.SetTrue();
            ResultStars.Set(Snapshot.Stars);
            return;
        }

        ResultStars.Set(Snapshot.Stars);
        Steps.Set(Snapshot.Steps);
        TimerResultProgress = Snapshot.TimerResultProgress;
        TimerSecondsUsed = Snapshot.TimerSecondsUsed;
        Complete();
    }

    public void OnExit()
    {
        if (Player.MechanicsClientAdapter.Replaying.Get())
            CancelReplay();
        else
            ViewShow(OrvikViewType.Mechanics_MechanicsExitView);
    }

    public void OnExitCancel() => ViewHide(OrvikViewType.Mechanics_MechanicsExitView);

    public void OnExitConfirm()
    {
        Timer.Unbind();
        ViewHide(OrvikViewType.Mechanics_MechanicsExitView);
        SetViewMode(OrvikViewMode.Main);
        Fire(MechanicsEvent.ExitConfirm);
        ReleaseModel();
    }

    // Async void on purpose: nobody waits for a start, and a failure has to reach the error handler.
    private async void StartRun(ModelData? modelData)
    {
        var start = ++latestStart;
        ResetRun();

        modelData ??= await Dlc.LoadModelDataAsync(Config.Model!.id, showWait: false, showError: true);
        if (start != latestStart)
            return;

        Config.ModelData = modelData;
        if (modelData == null)
            Player.MechanicsClientAdapter.OnStartFailed();
        else
            BeginPlay(modelData);
    }

    /// <summary>
    /// Once a run is left for good, nothing replays it: its model and the painted texture kept for a replay would only
    /// take up memory until the next run.
    /// </summary>
    private void ReleaseModel()
    {
        Config.ModelData = null;
        Snapshot.Data.Clear();
    }

    private void ResetRun()
    {
        Timer.Unbind();
        UpdateInventory();
        OfferWhatTheTaskNeeds();
        Paint.Clear();
        Clean.Clear();
        Assemble.Clear();
        Completed.Clear();
        Finished.Clear();
        Steps.Clear();
        Progress.Clear();
        ReleaseFailedResultLocks();
    }

    private void BeginPlay(ModelData modelData)
    {
        if (Config.Mechanics == MechanicsType.Assemble)
        {
            var most = modelData.Fragments.Length - 1;
            Config.AssembleFragments = Math.Min(most, Config.AssembleFragments);
            Config.AssembleTurnoverCount = Math.Min(most, Config.AssembleTurnoverCount);
        }

        ResultStars.Set(MaxStars);
        TimeStart = SystemTimeValue;
        GetCurrentMechanicsAdapter().Start();
        Fire(MechanicsEvent.MechanicsStarted);
        ProgressVisibleLock.RemoveLock(this);
        if (Config.IsTimerMechanics())
            Timer.Bind(this);
        SetViewMode(OrvikViewMode.Mechanics);

        if (IsFirstMechanicsStart)
        {
            Fire(MechanicsEvent.FirstMechanicsTypeStart);
            if (!MechanicsInfo.MechanicsInfoViewSkipForMechanics.Contains(Config.Mechanics))
                OnInfoShow();
        }
    }

    private void Complete()
    {
        // A restored model may finish its own final move after the cancelled replay has already completed.
        if (Completed.Get())
            return;

        TimeSpent = SystemTimeValue - TimeStart;

        // The client adapter answers this by showing the result screen.
        Fire(MechanicsEvent.MechanicsCompleted);
        Completed.SetTrue();
        LangHelper.AddIfMissing(completedMechanicsTypes, Config.Mechanics);
        DirtySet();
        ProgressVisibleLock.AddLock(this);
        if (ResultStars.Get() == 0)
        {
            ShareLockAdd(this);
            AddInputLock(this);
        }
        Timer.Unbind();
    }

    private void ReleaseFailedResultLocks()
    {
        ShareLockRemove(this);
        RemoveInputLock(this);
    }
}

/*
 * Holds the state that one run shares with its scene and screens, and passes signals between them
 * as events. StartMechanics stores the Config, resets the state and, once the model is loaded,
 * starts the adapter that GetCurrentMechanicsAdapter picks. Adapters report back through
 * StepsIncrement, Progress and Fire. Completion sets Completed and leaves the run open to a
 * replay, until FinishMechanics sets Finished and drops the model. One instance serves run after
 * run, so state that must not carry over has to be cleared in ResetRun.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Runs one play of a mechanic on a model. A client starts it, the scene reports into <see cref="Assemble"/>,
/// <see cref="Paint"/> or <see cref="Clean"/>, and the scene ends it with <see cref="OnMechanicsCompleted"/>.
/// </summary>
public partial class Mechanics : OrvikAdapter
{
    public readonly MechanicsInfo MechanicsInfo = Context.GetInfo<MechanicsInfo>();
    public readonly Events<MechanicsEvent, object> Events = new();
    /// <summary>
    /// Starts as an empty configuration, so that it can be read before the first run;
    /// StartMechanics replaces it and it stays after the run ends.
    /// </summary>
    public MechanicsConfig Config = new();

    public readonly MechanicsAssemble Assemble = new();
    public readonly MechanicsClean Clean = new();
    public readonly MechanicsPaint Paint = new();
    public readonly MechanicsTimer Timer = new();

    /// <summary>The run has its result.</summary>
    public readonly BoolHolder Completed = new();

    /// <summary>The player has accepted the result.</summary>
    public readonly BoolHolder Finished = new();

    /// <summary>Touches on the model are ignored.</summary>
    public readonly BoolHolderLock LockInput = new();
    public readonly BoolHolderLock ExitDisabled = new();
    public readonly BoolHolderLock HelpDisabled = new();
    public readonly BoolHolderLock ShareDisabled = new();

    /// <summary>The progress bar is hidden while anyone holds this.</summary>
    public readonly BoolHolderLock ProgressVisibleLock = new();
    /// <summary>
    /// A new run leaves both axis locks as they are; AxisUnlock releases them, and Clear calls it.
    /// </summary>
    public readonly BoolHolder AxisXLocked = new();
    public readonly BoolHolder AxisYLocked = new();
    public readonly BoolHolder AssembleTurnoverBouncing = new();

    /// <summary>
    /// Filled on completion and not on start, so a player who leaves the first run of a mechanic
    /// gets its introduction again next time.
    /// </summary>
    [JsonProperty]
    public readonly List<MechanicsType> completedMechanicsTypes = [];

    /// <summary>Game time of the last praise.</summary>
    private DateTime? lastGJShown;

    /// <summary>The player has never completed a run of this mechanic.</summary>
    public bool IsFirstMechanicsStart => !completedMechanicsTypes.Contains(Config.Mechanics);

    /// <summary>
    /// The adapters reach Config and Fire through their bound Model, so they are bound before
    /// anything can start a run.
    /// </summary>
    public override void Init()
    {
        Assemble.Bind(this);
        Clean.Bind(this);
        Paint.Bind(this);
        Progress.AddListener(OnChangeProgress, notify: false);
        InitInventory();
    }

    public override void Start()
    {
        // The plus runs both clean-ups, where a short-circuiting "or" would skip the colours once
        // a duplicate brush was found.
        if (LangHelper.RemoveDuplicates(RewardedBrushes) + LangHelper.RemoveDuplicates(RewardedColors) > 0)
            DirtySet();
    }

    public override void Clear()
    {
        base.Clear();
        // Makes a start that is still loading its model give up: if start 3 is waiting, the
        // counter moves to 4 and StartRun returns at its comparison.
        latestStart++;
        Brushes.Clear();
        RewardedBrushes.Clear();
        RewardedColors.Clear();
        completedMechanicsTypes.Clear();
        Completed.Clear();
        Progress.Clear();
        ProgressVisibleLock.Clear();
        AxisUnlock();
        Timer.Unbind();
    }

    /// <summary>
    /// Any type other than Paint and Clean falls to Assemble, so a new mechanic needs its own case
    /// here.
    /// </summary>
    public MechanicsAdapter GetCurrentMechanicsAdapter() =>
        Config.Mechanics switch
        {
            MechanicsType.Paint => Paint,
            MechanicsType.Clean => Clean,
            _ => Assemble,
        };

    public void Fire(MechanicsEvent type) => Events.Fire(type, this);

    public string? GetPaintUseText() => Config.PaintMode.GetLocalUseText(Config.PaintPercent);

    public string? GetGoodJobText()
    {
        var number = Rnd.RandomIntIncl(0, MechanicsInfo.GJTextsCount - 1);
        return LocalApi.GetMessage("SuccessfulStep", StringHelper.IntToString(number), PropertyName);
    }

    /// <summary>Praises the player, unless the last praise is still fresh.</summary>
    public void ShowGoodJob()
    {
        // A call that comes too early does not restart the wait, since the time is stored only
        // when praise is shown. With a cooldown of 10 seconds, praise at 0 drops a call at 9 and
        // allows one at 10. The wait also carries over from one run to the next.
        var now = TaskManagerGame.TimeValue;
        if (lastGJShown is { } last && (now - last).TotalSeconds < MechanicsInfo.GJCooldown)
            return;

        lastGJShown = now;
        Fire(MechanicsEvent.ShowGoodJob);
    }

    public void OnInfoShow() => ViewShow(OrvikViewType.Mechanics_MechanicsInfoView);

    public void OnInfoHide() => ViewHide(OrvikViewType.Mechanics_MechanicsInfoView);

    public void OnMakePhoto() => Fire(MechanicsEvent.MakePhoto);

    public void OnPhotoMade(string? filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return;

        PlayerConfig.ShareSheet?.Share(
            filePath,
            LocalApi.GetMessage("SharePhotoTitle"),
            LocalApi.GetMessage("SharePhotoSubject"),
            LocalApi.GetMessage("SharePhotoText")
        );
    }

    public void OnCameraMoved() => Fire(MechanicsEvent.CameraMoved);

    public void OnFocusComplete() => Fire(MechanicsEvent.CameraFocusCompleted);

    /// <summary>Tells the scene to complete the run as it stands.</summary>
    public void ForceContinueState() => Fire(MechanicsEvent.ForceContinueState);

    public void OnMechanicsCompletedViewAnimationFinished() => Fire(MechanicsEvent.MechanicsCompletedAnimationFinished);

    /// <summary>
    /// Locks are kept by owner, so the same object must be passed to release one. The run itself
    /// holds this lock and the share lock after a result of 0 stars, until it is finished or reset.
    /// </summary>
    public void AddInputLock(object owner) => LockInput.AddLock(owner);

    public void RemoveInputLock(object owner) => LockInput.RemoveLock(owner);

    public void ExitLockAdd(object owner) => ExitDisabled.AddLock(owner);

    public void ExitLockRemove(object owner) => ExitDisabled.RemoveLock(owner);

    public void HelpLockAdd(object owner) => HelpDisabled.AddLock(owner);

    public void HelpLockRemove(object owner) => HelpDisabled.RemoveLock(owner);

    public void ShareLockAdd(object owner) => ShareDisabled.AddLock(owner);

    public void ShareLockRemove(object owner) => ShareDisabled.RemoveLock(owner);

    [HttpInvoke]
    public void AxisLockX() => AxisXLocked.SetTrue();

    [HttpInvoke]
    public void AxisLockY() => AxisYLocked.SetTrue();

    [HttpInvoke]
    public void AxisUnlock()
    {
        AxisXLocked.SetFalse();
        AxisYLocked.SetFalse();
    }
}

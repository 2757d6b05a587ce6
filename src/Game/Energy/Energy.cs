using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>
/// Refills the energy that orders cost, one step at a time on the network clock. The amount itself is kept by
/// <see cref="Metrics"/>.
/// </summary>
public class Energy : OrvikAdapter
{
    /// <summary>0 until the first start.</summary>
    [JsonProperty]
    public readonly IntHolder Max = new();

    /// <summary>Scheduled while the energy is below the maximum.</summary>
    [JsonProperty]
    public TimeTask RecoveryTask { get; private set; } = null!;

    public ResourceHolder ResourceHolder => Resources.Energy;

    public int Amount => int.CreateSaturating(ResourceHolder.Amount);

    public bool Full => Amount >= Max.Get();

    public int Remaining => Max.Get() - Amount;

    private TimeSpan Step => TimeHelper.GetTimeSpanSec(PlayerInfo.EnergyRecovery);

    // Until its first synchronised update the network clock has no time, and later it stands still when cut off.
    private bool ClockIsCurrent => Player.TimeNet.IsCurrent;

    public float GetProgress() => Max.Get() > 0 ? Math.Clamp((float)Amount / Max.Get(), 0, 1) : 0;

    public bool IsRecoveryTaskScheduled() => RecoveryTask.Scheduled;

    public override void Init()
    {
        RecoveryTask = TaskManagerNet.CreateTask(Recover, this);
        RecoveryTask.id = "Energy.RecoveryTask";
        RecoveryTask.State.AddListener(SaveListener, notify: false);
    }

    public override void Start()
    {
        if (Max.Get() == 0)
        {
            Max.Set(PlayerInfo.EnergyInitial);
            ResourceHolder.SetAmount(PlayerInfo.EnergyInitial);
            DirtySet();
        }
        ResourceHolder.holder.AddListenerNotify(OnAmountChange);
        Player.TimeNet.AddListener(OnNetTime);
    }

    public override void Clear()
    {
        Max.Clear();
        ResourceHolder.holder.RemoveListener(OnAmountChange);
        Player.TimeNet.RemoveListener(OnNetTime);
        RecoveryTask.Cancel();
        base.Clear();
    }

    public override void RegisterNotifications()
    {
        if (Remaining > 0)
            RegisterNotification(NotificationType.energy_max, SystemTimeValue + Step * Remaining);
    }

    public void AddByTimer() => AddByTimer(PlayerInfo.EnergyRecoveryAmount);

    public void AddByTimer(long amount) =>
        EnergyAdd(Math.Max(0, Math.Min(Remaining, amount)), TransactionType.EnergyTimer, this);

    public long EnergyAdd(long amount, TransactionType reason, object? payload) =>
        ResourcesAdd(ResourceType.Energy, amount, reason, payload);

    public void OnBarClick()
    {
        if (Player.TimeNet.Sync.Get())
            ResourceHolder.OnClick();
        else
            ShowErrorView();
    }

    public void ShowErrorView() => ViewShow(OrvikViewType.Common_EnergyRecoveryErrorView);

    public void HideErrorView() => ViewHide(OrvikViewType.Common_EnergyRecoveryErrorView);

    /// <summary>
    /// Credits every step that has come due, which is many after a night away, and keeps the part of the next one
    /// that has already been waited.
    /// </summary>
    private void Recover()
    {
        var due = RecoveryTask.RunTime;
        var steps = 1 + (TaskManagerNet.TimeValue - due).Ticks / Step.Ticks;
        AddByTimer(steps * PlayerInfo.EnergyRecoveryAmount);
        if (!Full)
            RecoveryTask.Schedule(due.AddTicks(steps * Step.Ticks), Step);
    }

    private void OnAmountChange(Holder<long> holder, long amount, long previous) => UpdateRecovery();

    private void OnNetTime(Time clock) => UpdateRecovery();

    /// <summary>
    /// Runs at the start, at every reading of the clock and at every change of the amount. A clock that was ahead, as
    /// a time server that was wrong once or a save from a machine whose clock ran ahead, must not leave the next bolt
    /// more than a step away, or the bar would wait for as long as the clock was ahead.
    /// </summary>
    private void UpdateRecovery()
    {
        if (Full)
            RecoveryTask.Cancel();
        else if (ClockIsCurrent && !RecoveryTask.Scheduled)
            RecoveryTask.ScheduleAfter(Step, Step);
        else if (ClockIsCurrent && RecoveryTask.ClampWait(Step))
            DirtySet();
    }
}

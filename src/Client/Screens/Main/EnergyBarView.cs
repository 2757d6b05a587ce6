/*
 * Shows the amount, the maximum and the progress of energy, with a countdown only while recovery
 * is scheduled. One planimator plays all four clips: EnergyLose and EnergyWarning run once and
 * then call Settle, which goes back to the resting look, Normal or NoInternet. HudTemplate names
 * its clips by the constants here.
 */
namespace Velmora.Client;

/// <summary>The energy in hand and the wait for the next bolt. It flinches when energy is spent or lacking.</summary>
public sealed class EnergyBarView : BindableComponent<Energy>
{
    public const string Normal = "Normal";
    public const string NoInternet = "NoInternet";
    public const string EnergyLose = "EnergyLose";
    public const string EnergyWarning = "EnergyWarning";

    public Slider Slider = null!;
    public Label Text = null!;
    public Label MaxText = null!;
    public SceneObject Timer = null!;
    public Label TimerText = null!;
    public float EnergyProgressMinValue = float.NaN;
    public Button Button = null!;
    public Graphic Icon = null!;
    public Planimator Planimator = null!;

    protected override void OnBind()
    {
        var (amount, recovery) = (Model.ResourceHolder.holder, Model.RecoveryTask);
        BindText(amount, Text);
        BindText(Model.Max, MaxText, max => $"/{max}");
        BindSlider(amount, Model.GetProgress, Slider, EnergyProgressMinValue);
        BindActive(recovery.State, Timer, Model.IsRecoveryTaskScheduled);
        BindTimeLeft(recovery, TimerText, OrvikUIHelper.GetTimeMMSS);
        BindClick(Button, Model.OnBarClick);
        BindToHolder(amount, OnAmountChanged);
        // Posed at once, so that the first frame already shows the right mark; played from then on.
        Planimator.Sample01(Look, 1);
        // No call on binding, because the current look has just been posed and Settle would play
        // it from its start.
        BindToHolder(Model.Player.TimeNet.Sync, _ => Settle(), notify: false);
        BindEvents(Model.Orders.Events, OnOrdersEvent);
    }

    protected override void OnUnbind() => Planimator.Stop();

    /// <summary>
    /// Only a fall counts: 30 to 25 plays the clip, 25 to 30 does not.
    /// </summary>
    private void OnAmountChanged(Holder<long> amount, long now, long before)
    {
        if (now < before)
            Planimator.Play(EnergyLose, Settle);
    }

    private void OnOrdersEvent(OrdersEvent type, object? payload)
    {
        if (type == OrdersEvent.OrderInsufficientResources)
            Planimator.Play(EnergyWarning, Settle);
    }

    /// <summary>
    /// Read anew at each Settle, so a sync lost while another clip runs is respected when that clip
    /// ends.
    /// </summary>
    private string Look => Model.Player.TimeNet.Sync.Get() ? Normal : NoInternet;

    private void Settle() => Planimator.Play(Look);
}

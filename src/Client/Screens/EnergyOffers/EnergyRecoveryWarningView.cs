namespace Velmora.Client;

/// <summary>Asks once more before the offer of energy is dropped.</summary>
public sealed class EnergyRecoveryWarningView : BindableComponent<OrderAds>
{
    public Button ExitButton = null!;
    public Button ContinueButton = null!;

    protected override void OnBind()
    {
        BindClick(ExitButton, Model.OnEnergyRecoveryWarningViewExit);
        BindClick(ContinueButton, Model.OnEnergyRecoveryWarningViewContinue);
    }
}

namespace Velmora.Client;

/// <summary>Hands over the energy that a video has earned, or doubles it for another.</summary>
public sealed class EnergyRecoveryDoubleView : BindableComponent<OrderAds>
{
    public Button CloseButton = null!;
    public Button AdButton = null!;
    public ResourceHolderView Reward = null!;

    protected override void OnBind()
    {
        BindBindable(Model.Reward, Reward);
        BindClick(CloseButton, Model.OnEnergyRecoveryDoubleViewClose);
        BindClick(AdButton, () => Model.VideoPlacementFreeEnergyDouble.ShowAds());
    }
}

namespace Velmora.Client;

/// <summary>Offers energy for a video to a player who has none left.</summary>
public sealed class EnergyRecoveryView : BindableComponent<OrderAds>
{
    public Button CloseButton = null!;
    public Button AdButton = null!;
    public ResourceHolderView Reward = null!;

    protected override void OnBind()
    {
        BindBindable(Model.Reward, Reward);
        BindClick(CloseButton, Model.OnEnergyRecoveryViewClose);
        BindClick(AdButton, () => Model.VideoPlacementFreeEnergy.ShowAds());
    }
}

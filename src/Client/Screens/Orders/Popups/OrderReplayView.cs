namespace Velmora.Client;

/// <summary>Offers another go at an order that has stars left to win, for energy or for a video.</summary>
public sealed class OrderReplayView : OrderAdapter
{
    public Button ButtonClose = null!;
    public Button ButtonStart = null!;
    public Button ButtonStartVideoAd = null!;
    public ResourceHolderView StartPrice = null!;
    public OrderView OrderView = null!;
    public Planimator AppearanceAnimation = null!;

    protected override void OnBind()
    {
        base.OnBind();
        BindBindable<ResourceHolder>(Model.Manager.StartPrice, StartPrice);
        BindBindable(Model, OrderView);
        AppearanceAnimation.Play(AnimationNames.Show);
        BindClick(ButtonClose, () => AppearanceAnimation.PlayHide(Model.OnReplayClose));
        BindClick(ButtonStart, () => AppearanceAnimation.PlayHide(Model.OnReplayStart));
        BindClick(ButtonStartVideoAd, Model.OnReplayStartVideoAd);
    }
}

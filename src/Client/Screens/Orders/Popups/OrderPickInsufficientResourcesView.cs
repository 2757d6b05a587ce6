namespace Velmora.Client;

/// <summary>Says what the player lacks to start an order, and shows the way to the shop.</summary>
public sealed class OrderPickInsufficientResourcesView : BindableComponent<Orders>
{
    [DefaultButton]
    public Button CloseButton = null!;
    public Label Text = null!;
    public Button ShopButton = null!;
    public ResourceHolderInsufficientScrollView elements = null!;

    protected override void OnBind()
    {
        OrvikSoundsApi.Instance.OnNegativeNotification();
        BindBindable(Model.InsufficientResources, elements);
        Text.Text = Model.GetOrderInsufficientResourcesText() ?? "";
        BindClick(CloseButton, Model.OnOrderInsufficientResourcesCloseButtonClick);
        BindClick(ShopButton, Model.OnOrderInsufficientResourcesShopButtonClick);
    }
}

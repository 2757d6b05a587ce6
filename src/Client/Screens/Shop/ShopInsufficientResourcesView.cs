/*
 * Plays the negative notification sound on each bind, then ties the shop's list of shortfalls to
 * its scroll view and hands the clicks of both buttons to the model.
 */
namespace Velmora.Client;

/// <summary>Lists what is missing for something in the shop.</summary>
public sealed class ShopInsufficientResourcesView : BindableComponent<Shop>
{
    [DefaultButton]
    public Button CloseButton = null!;
    public Button ShopButton = null!;
    public ResourceHolderInsufficientScrollView elements = null!;

    protected override void OnBind()
    {
        OrvikSoundsApi.Instance.OnNegativeNotification();
        BindBindable(Model.InsufficientResources, elements);
        BindClick(CloseButton, Model.OnShopInsufficientResourcesCloseButtonClick);
        BindClick(ShopButton, Model.OnShopInsufficientResourcesShopButtonClick);
    }
}

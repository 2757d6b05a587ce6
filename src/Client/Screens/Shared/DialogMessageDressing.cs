/*
 * When the dialog starts, this compares its title and message with the purchase or the
 * advertisement under way. On a match it shows parts that DialogMessageTemplate built hidden;
 * otherwise the dialog keeps its plain look. It needs a DialogMessageView on the same object, with
 * its model already set.
 */
namespace Velmora.Client;

/// <summary>
/// Dresses the message dialog for the two occasions on which a player meets it: paying and watching. The stand-in
/// services word their messages for a developer, so their ids go into the small print.
/// </summary>
internal sealed class DialogMessageDressing : Component
{
    public static readonly Color SmallPrint = Palette.FadedInk.WithAlpha(0.6f);

    public SceneObject TitleRibbon = null!;
    public SceneObject CounterRibbon = null!;
    public SceneObject Counter = null!;
    public Image Goods = null!;
    public SceneObject Receipt = null!;
    public Label ArticleNumber = null!;
    public SceneObject Interlude = null!;

    protected override void OnStart()
    {
        var view = Object.Get<DialogMessageView>();
        if (GameManager.Player is not { } player)
            return;

        // The purchase is recognised by a title equal to the product's id, the advertisement by a
        // message equal to the text for its placement. A purchase that matches wins.
        if (player.Shop.BillingApi.PurchasingSku is { } product && view.Model.Title == product.id)
            DressAsCounter(player.Shop, product);
        else if (player.AdsApi.Placement is { } place && view.Model.Message == AdsApi.DialogText(place.Placement))
            DressAsInterlude(view.Message);
    }

    /// <summary>
    /// Articles are searched before bundles, and the result is null when neither has the product.
    /// The cast gives both sides of the ?? a common type.
    /// </summary>
    private static IdAware<string>? GoodsOf(Shop shop, Sku product) =>
        (IdAware<string>?)shop.Articles.FirstOrDefault(article => article.sku == product)
        ?? shop.BundleInfoSet.FirstOrDefault(bundle => bundle.sku == product.id);

    private void DressAsCounter(Shop shop, Sku product)
    {
        TitleRibbon.Active = false;
        Goods.Sprite = GoodsOf(shop, product) is { } goods ? Context.Get<SpriteApi>().GetSprite(goods) : null;
        ArticleNumber.Text = product.id;
        Show(CounterRibbon, Counter, Receipt);
    }

    private void DressAsInterlude(InputField message)
    {
        (message.Label.Size, message.Label.Color) = (Typography.Smallest, SmallPrint);
        // The scroll area takes over the receipt's index, which moves the message from above the
        // buttons to the end of the card.
        message.Object.FindAbove<ScrollView>()!.Object.SiblingIndex = Receipt.SiblingIndex;
        Show(Interlude);
    }

    private void Show(params SceneObject[] parts)
    {
        parts.SetActive(true);
        Context.Get<ViewPoolApi>().Localise(this);
    }
}

namespace Velmora.Game;

/// <summary>One block of the shop screen: a row of articles, the bundle on offer, or a tile.</summary>
public class ShopSection : OrvikManagedEntity<Shop>
{
    /// <summary>The store's product, for the bundle section.</summary>
    public readonly Sku? sku;

    public ShopSection(Shop shop, ShopSectionInfo info, ShopBundleInfo? bundle = null)
    {
        Manager = shop;
        id = info.id;
        Info = info;
        BundleInfo = bundle;
        sku = bundle == null ? null : shop.BillingApi.GetSku(bundle.sku, OnPurchaseSuccess);
    }

    public ShopSectionInfo Info { get; }
    public ShopBundleInfo? BundleInfo { get; }
    public ObsList<ShopArticle> Articles { get; } = [];
    public bool IsBundle => Info.IsBundle;

    public void OnClick() => Manager.OnSectionClick(this);

    public void OnPurchaseSuccess() => Manager.OnSectionPurchaseSuccess(this);

    public override void Clear() => Articles.Clear();
}

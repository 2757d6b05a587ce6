/*
 * Keeps at most one bundle on offer, in a section that is inserted for it and removed when it
 * sells. A purchase records the bundle in PurchasedBundles, which is saved, and AddBundle then
 * picks the first bundle not recorded there.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

// The model bundles, which are offered one after the other.
public partial class Shop
{
    public InfoSetIdString<ShopBundleInfo> BundleInfoSet { get; } =
        Context.GetInfoSetIdString<ShopBundleInfo>("shopBundles");

    [JsonProperty]
    public List<ShopBundleInfo> PurchasedBundles { get; } = [];

    private IEnumerable<ShopBundleInfo> UnsoldBundles => BundleInfoSet.Except(PurchasedBundles);

    public ShopBundleInfo? FindBundleForModel(ModelInfo model) =>
        BundleInfoSet.FirstOrDefault(bundle =>
            model.id == bundle.model1 || model.id == bundle.model2 || model.id == bundle.model3
        );

    public bool IsBundleModel(ModelInfo model) => FindBundleForModel(model) != null;

    public void OnSectionClick(ShopSection section)
    {
        LangHelper.Validate(section.sku != null);
        section.sku.PurchaseSafety();
    }

    public void OnSectionPurchaseSuccess(ShopSection section)
    {
        LangHelper.Validate(section.BundleInfo != null);
        Events.Fire(ShopEvent.SectionPurchased, section);
        Sections.Remove(section);
        PurchasedBundles.Add(section.BundleInfo);
        // Has to come after the two lines above: AddBundle returns early while a bundle section
        // stands, and would pick the same bundle again if it were not yet recorded.
        AddBundle();
        DirtySet();
    }

    private void AddBundle()
    {
        if (Sections.Any(section => section.IsBundle) || UnsoldBundles.FirstOrDefault() is not { } bundle)
            return;
        var offer = CreateBundleSection(bundle);
        // Init adds the other sections in the order of SectionInfoSet, so the index there is also
        // the place here.
        Sections.Insert(SectionInfoSet.List.IndexOf(offer.Info), offer);
    }

    private ShopSection CreateBundleSection(ShopBundleInfo bundle) =>
        new(this, SectionInfoSet.First(info => info.IsBundle), bundle);
}

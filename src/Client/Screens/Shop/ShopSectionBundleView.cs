/*
 * Shows a bundle section by copying its two texts once at bind time and binding its picture,
 * clicks and price.
 */
namespace Velmora.Client;

/// <summary>The bundle of models that is on offer.</summary>
public sealed class ShopSectionBundleView : ShopSectionAbstractView
{
    public Button Button = null!;
    public Button ImageButton = null!;
    public Image Image = null!;
    public Label TitleText = null!;
    public Label BundleName = null!;
    public Label Price = null!;

    private readonly SkuAdapter skuAdapter = new();

    protected override void OnBind()
    {
        BindImage(Model.BundleInfo!, Image);
        TitleText.Text = Model.Info.GetName() ?? "";
        BundleName.Text = Model.BundleInfo!.GetName() ?? "";
        BindClick(Button, Model.OnClick);
        BindClick(ImageButton, Model.OnClick);
        // The label is handed over first, so that the adapter has it by the time the sku is bound.
        skuAdapter.Price = Price;
        BindBindable(Model.sku, skuAdapter);
    }
}

namespace Velmora.Presentation;

/// <summary>Fetches a product and shows its price in a label.</summary>
public sealed class SkuAdapter : BindableBean<Sku>
{
    /// <summary>Set it before binding.</summary>
    public Label Price = null!;

    protected override void OnBind()
    {
        Model.Fetch();
        BindToHolder(Model.State, () => Price.Text = Model.Info?.priceFormatted ?? "");
    }
}

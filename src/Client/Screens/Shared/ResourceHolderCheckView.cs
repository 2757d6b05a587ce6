/*
 * Shows a price and recolours its amount as the player's means change. The colours found on
 * binding are kept and put back on unbinding, so that the next bind does not take the warning
 * colour for the normal one.
 */
namespace Velmora.Client;

/// <summary>A price, which changes colour while it cannot be paid and is hidden while it is 0.</summary>
public class ResourceHolderCheckView : BindableComponent<ResourceHolderCheck>
{
    public Color InsufficientColor = Palette.Berry;
    public Image? Icon;
    public Label? Amount;

    public Color DefaultColorIcon { get; private set; }
    public Color DefaultColorAmount { get; private set; }

    protected override void OnBind()
    {
        // Read before ShowAffordable is bound, as that may already change the colour.
        DefaultColorIcon = Icon?.Color ?? default;
        DefaultColorAmount = Amount?.Color ?? default;
        BindImage(Model.type, Icon);
        BindText(Model.holder, Amount);
        BindToHolder(Model.Enough, ShowAffordable);
        BindActive(Model.holder, Object, () => Model.Amount > 0);
    }

    protected override void OnUnbind() => ShowAffordable(true);

    private void ShowAffordable(bool enough)
    {
        Icon?.Color = DefaultColorIcon;
        Amount?.Color = enough ? DefaultColorAmount : InsufficientColor;
    }
}

namespace Velmora.Client;

/// <summary>An amount of a resource with its icon, hidden while the amount is 0.</summary>
public class ResourceHolderView : BindableComponent<ResourceHolder>
{
    public Image? Icon;
    public Image? IconDisabled;
    public Label? Amount;

    protected override void OnBind()
    {
        BindImage(Model.type, Icon);
        BindImage(Model.type, IconDisabled, "Disable");
        BindText(Model.holder, Amount);
        BindActive(Model.holder, Object, () => Model.Amount > 0);
    }
}

namespace Velmora.Client;

/// <summary>How much of a price was missing at the moment it was bound.</summary>
public class ResourceHolderInsufficientView : BindableComponent<ResourceHolderCheck>
{
    public Image? Icon;
    public Label? Amount;

    protected override void OnBind()
    {
        BindImage(Model.type, Icon);
        Amount?.Text = StringHelper.LongToString(Model.InsufficientAmount);
    }
}

namespace Velmora.Client;

/// <summary>Tells the player that a model could not be loaded.</summary>
public sealed class DlcErrorView : BindableComponent<Dlc>
{
    public Button OkButton = null!;

    protected override void OnBind() => BindClick(OkButton, Model.OnErrorViewOk);
}

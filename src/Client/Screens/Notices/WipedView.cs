namespace Velmora.Client;

/// <summary>Tells the player that an old saved game had to be reset.</summary>
public sealed class WipedView : BindableComponent<Player>
{
    public Button OkButton = null!;

    protected override void OnBind() => BindClick(OkButton, Model.OnWipedViewOk);
}

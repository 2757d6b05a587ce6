namespace Velmora.Client;

/// <summary>A poster for our other game.</summary>
public sealed class ShopSectionBeaverView : ShopSectionAbstractView
{
    public Button BeaverButton = null!;

    protected override void OnBind() =>
        BindClick(BeaverButton, () => WebLinks.Open(Model.Manager.PlayerInfo.BrambletonURL));
}

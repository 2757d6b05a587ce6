namespace Velmora.DebugTools;

/// <summary>The tab that has the store leave purchases unconsumed, as if the game had died while paying.</summary>
public sealed class DebugBillingView : BindableComponent<Player>
{
    public Toggle SkipConsumedToggle = null!;

    protected override void OnBind() =>
        BindToggle(SkipConsumedToggle, skip => Model.Shop.BillingApi.NeedSkipConsumed = skip);
}

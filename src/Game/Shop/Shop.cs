namespace Velmora.Game;

public class Shop : OrvikAdapter
{
    public readonly Events<ShopEvent, object> Events = new();
    public readonly BillingApi BillingApi = Context.Get<BillingApi>();

    public void SelectSectionAndShowView(ResourceType[] types) => throw new NotImplementedException();
}

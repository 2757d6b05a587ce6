namespace Velmora.Game;

public class Orders : OrvikAdapter
{
    public readonly Events<OrdersEvent, object> Events = new();
    public readonly ResourceHolderCheck StartPrice = new();
    public IEnumerable<OrderSectionInfo> RewardSections => throw new NotImplementedException();

    public int GetStarredOrderCount() => throw new NotImplementedException();

    public int GetStartedOrderCount() => throw new NotImplementedException();

    public Order? FindOrderForModel(string modelId) => throw new NotImplementedException();

    public void SetToMainThenViewShow() => throw new NotImplementedException();

    public void SectionRemove(OrderSection section) => throw new NotImplementedException();
}

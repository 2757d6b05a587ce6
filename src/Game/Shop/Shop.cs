namespace Velmora.Game;

public class Shop : OrvikAdapter
{
    public readonly Events<ShopEvent, object> Events = new();

    public void SelectSectionAndShowView(ResourceType[] types) => throw new NotImplementedException();
}

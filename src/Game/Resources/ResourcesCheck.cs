namespace Velmora.Game;

/// <summary>A set of prices, each of which watches whether it can be paid.</summary>
public class ResourcesCheck : GenericResources<ResourceHolderCheck>
{
    /// <summary>What the prices are checked against. It must be set before the first price is.</summary>
    public Resources? Resources { get; set; }

    public bool IsEnough() => map.All(price => price.IsEnough);

    protected override ResourceHolderCheck CreateResourceHolder(ResourceType type)
    {
        LangHelper.Validate(Resources != null);
        var price = new ResourceHolderCheck { type = type };
        price.Bind(Resources);
        return price;
    }
}

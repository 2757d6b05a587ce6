namespace Velmora.Game;

// Paying and earning. The checks and the payments answer true when the player can NOT pay.
public abstract partial class OrvikAdapter
{
    public PlayerResources Resources => Metrics.Resources;
    public long Fame => Resources.Fame.Amount;
    public long EnergyValue => Resources.Energy.Amount;

    public uint GetResourceColor(ResourceType type) => Player.ResourceTypeInfoSet.GetById(type).color;

    /// <summary>True when the player has too little. With a payload, the shortage is also announced.</summary>
    public virtual bool ResourcesCheck(ResourceType type, long amount, TransactionType reason, object? payload) =>
        Metrics.ResourcesCheck(type, amount, reason, payload);

    /// <inheritdoc cref="ResourcesCheck(ResourceType, long, TransactionType, object?)"/>
    public bool ResourcesCheck(ResourceHolder price, TransactionType reason, object? payload) =>
        ResourcesCheck(price.type, price.Amount, reason, payload);

    public long ResourcesAdd(ResourceType type, long amount, TransactionType reason, object? payload) =>
        Metrics.Add(type, amount, reason, payload);

    public long ResourcesAdd(ResourceHolder holder, TransactionType reason, object? payload, bool add = true) =>
        ResourcesAdd(holder.type, add ? holder.Amount : -holder.Amount, reason, payload);

    public void ResourcesAdd(Resources set, TransactionType reason, object? payload)
    {
        foreach (var holder in set.map)
            ResourcesAdd(holder, reason, payload);
    }

    /// <summary>Pays the price. True when the player could not, and nothing was taken.</summary>
    public bool ResourcesSub(ResourceHolder price, TransactionType reason, object? payload)
    {
        if (ResourcesCheck(price, reason, payload))
            return true;

        ResourcesAdd(price, reason, payload, add: false);
        return false;
    }

    /// <summary>Pays all the prices. True when the player could not, and nothing was taken.</summary>
    public bool ResourcesSub(ResourcesCheck prices, TransactionType reason, object? payload)
    {
        if (!prices.IsEnough())
            return true;

        foreach (var price in prices.map)
            LangHelper.Validate(!ResourcesSub(price, reason, payload));
        return false;
    }
}

/*
 * Keeps the holders in an observable list keyed by resource type and leaves it to subclasses to
 * build the kind of holder they need. Access by type goes through Get, so merely reading an amount
 * can add a holder to the list. Export and Import copy the amounts to and from a plain map.
 */
namespace Velmora.Game;

/// <summary>A set of amounts with at most one holder for each resource type, made on first use.</summary>
public abstract class GenericResources<T> : GenericBean
    where T : ResourceHolder
{
    public readonly ObsListMap<ResourceType, T> map = new();

    public T Energy => Get(ResourceType.Energy);
    public T Fame => Get(ResourceType.Fame);
    /// <summary>
    /// Also true for a set without holders; an amount below 0 counts as nothing.
    /// </summary>
    public bool IsEmpty => map.All(holder => holder.Amount <= 0);

    public T Get(ResourceType type)
    {
        if (map.FindByKey(type) is { } existing)
            return existing;

        var holder = CreateResourceHolder(type);
        map.Add(holder);
        return holder;
    }

    public void CreateAll()
    {
        foreach (var type in Enum.GetValues<ResourceType>())
            Get(type);
    }

    public long GetAmount(ResourceType type) => Get(type).Amount;

    public void Add(ResourceHolder source) => Add(source.type, source.Amount);

    public void Add(ResourceType type, long amount) => Get(type).Add(amount);

    /// <summary>Sets every amount to 0. The holders stay, because views are bound to them.</summary>
    public override void Clear()
    {
        foreach (var holder in map)
            holder.SetAmount(0);
    }

    public void Export(Map<ResourceType, long> target)
    {
        foreach (var holder in map)
            target[holder.type] = holder.Amount;
    }

    public void Import(Map<ResourceType, long> source)
    {
        // Types that the source leaves out must end at 0: energy 5 and fame 3, given a source with
        // only energy 7, become 7 and 0.
        Clear();
        foreach (var (type, amount) in source)
            Get(type).SetAmount(amount);
    }

    public override string ToString() =>
        $"[{string.Join(", ", map.Select(holder => $"{holder.type}={holder.Amount}"))}]";

    protected abstract T CreateResourceHolder(ResourceType type);
}

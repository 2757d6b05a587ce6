namespace Velmora.Framework;

/// <summary>A map that keeps each value under its own id.</summary>
public class IdAwareMap<K, V> : Map<K, V>
    where K : notnull
    where V : IdAware<K>
{
    public IdAwareMap() { }

    public IdAwareMap(int capacity)
        : base(capacity) { }

    public void Add(V val) => Add(val.GetId(), val);

    public bool RemoveVal(V val) => Remove(val.GetId());
}

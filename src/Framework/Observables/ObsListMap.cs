namespace Velmora.Framework;

/// <summary>An observable list whose elements can also be found by their id.</summary>
public class ObsListMap<K, V> : ObsList<V>
    where K : notnull
    where V : IdAware<K>
{
    private readonly IdAwareMap<K, V> map = [];

    public IReadOnlyDictionary<K, V> Map => map;

    public V? FindByKey(K? key) => map.Find(key);

    public bool ContainsKey(K? key) => FindByKey(key) is not null;

    public V GetByKey(K key) => map.Get(key);

    public void WriteIdList(List<K> target) => LangHelper.BuildList(target, List, element => element.GetId());

    public void ReadIdList(List<K> source, Func<K, V> factory)
    {
        foreach (var key in source)
            Add(factory(key));
    }

    public void WriteMap<MV>(Map<K, MV> target, Func<V, MV> valueFunc)
    {
        foreach (var element in this)
            target[element.GetId()] = valueFunc(element);
    }

    protected override void AddInternal(V item, int index)
    {
        // Checked first, or a refused insertion would stay in the index.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)Count, nameof(index));
        map.Add(item);
        base.AddInternal(item, index);
    }

    protected override void RemoveInternal(V item, int index)
    {
        map.RemoveVal(item);
        base.RemoveInternal(item, index);
    }

    protected override void ClearInternal()
    {
        map.Clear();
        base.ClearInternal();
    }
}

/// <summary>An observable list of elements with text ids.</summary>
public class ObsListMapString<V> : ObsListMap<string, V>
    where V : IdAware<string>;

namespace Velmora.Framework;

/// <summary>A dictionary that enumerates in insertion order, with a lenient and a strict lookup.</summary>
public class Map<K, V> : OrderedDictionary<K, V>
    where K : notnull
{
    public Map() { }

    public Map(int capacity)
        : base(capacity) { }

    /// <summary>The value, or the default for a missing or null key.</summary>
    public V? Find(K? key) => key is not null && TryGetValue(key, out var value) ? value : default;

    public V Get(K key)
    {
        if (key is not null && TryGetValue(key, out var value) && value is not null)
            return value;
        throw new InvalidOperationException($"Key not found: {key}");
    }

    /// <summary>Removes the entry and returns its value, or the default when there is none.</summary>
    public V? RemoveGet(K key) => Remove(key, out var value) ? value : default;
}

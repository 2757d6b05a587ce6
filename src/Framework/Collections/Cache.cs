/*
 * Hands out kept values by key; Get fills a gap through Factory, while Find only looks.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

/// <summary>Values made by a factory on first request and kept.</summary>
public class Cache<K, V> : GenericBean
    where K : notnull
{
    public Func<K, V>? Factory;

    private readonly Map<K, V> map = [];

    public V Get(K key)
    {
        // A stored null counts as missing, so the factory is asked again.
        if (map.TryGetValue(key, out var value) && value is not null)
            return value;
        LangHelper.Validate(Factory != null, "Key not found: {0}", key);
        return map[key] = Factory(key);
    }

    public bool Find<T>(K key, [NotNullWhen(true)] out T? val)
        where T : class
    {
        // A value that is not a T is reported as not found.
        val = map.Find(key) as T;
        return val != null;
    }

    /// <summary>
    /// Throws if the key is already present, unlike the assignment in Get.
    /// </summary>
    public void Put(K key, V val) => map.Add(key, val);

    public bool ContainsKey(K key) => map.ContainsKey(key);

    public override void Clear() => map.Clear();
}

/// <summary>A cache keyed by text.</summary>
public class CacheString<V> : Cache<string, V>;

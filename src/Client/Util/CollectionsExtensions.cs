/*
 * Lets callers query, fill and print collections without testing them for null first. A null
 * source gives the answer that an empty one would, except in ToStringForEach, which prints "null"
 * for the one and "[]" for the other. Lookups that find nothing return a default instead of
 * throwing.
 */
namespace Velmora.Client;

/// <summary>Collection helpers that take a missing collection for an empty one.</summary>
public static class CollectionsExtensions
{
    public static string ToStringForEach<T>(this IEnumerable<T>? collection, Func<T, string?>? toText = null)
    {
        // A null element is handled before toText is tried, so the callback never receives one.
        string? TextOf(T element) =>
            element is null ? "default (null)"
            : toText is null ? element.ToString()
            : toText(element);

        return collection is null ? "null" : $"[{string.Join(", ", collection.Select(TextOf))}]";
    }

    public static void AddRange<T>(ICollection<T>? collection, IEnumerable<T>? items)
    {
        if (collection is List<T> list)
            list.AddRange(items ?? []);
        else if (collection is not null)
            CollectionUtils.ForEach(items ?? [], collection.Add);
    }

    /// <summary>
    /// With a value type, a missing key looks like a stored default: both give 0 for an int.
    /// </summary>
    public static V? GetOrDefault<K, V>(this IDictionary<K, V>? map, K? key) =>
        key is not null && map is not null && map.TryGetValue(key, out var value) ? value : default;

    public static V? GetOrNull<K, V>(this IDictionary<K, V>? map, K? key)
        where V : class => map.GetOrDefault(key);

    public static T? GetFirstOrNull<T>(this IEnumerable<T>? sequence, Func<T, bool> check)
        where T : class => sequence?.FirstOrDefault(check);

    public static bool CheckAny<T>(this IEnumerable<T>? sequence, Func<T, bool> check) => sequence?.Any(check) ?? false;

    /// <summary>
    /// Without a match the result is a default pair, not null; with string keys its Key is null.
    /// </summary>
    public static KeyValuePair<K, V> FirstPair<K, V>(
        this IDictionary<K, V>? map,
        Func<KeyValuePair<K, V>, bool> check
    ) => map?.FirstOrDefault(check) ?? default;
}

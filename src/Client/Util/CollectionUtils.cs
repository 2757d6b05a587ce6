/*
 * Changes lists and maps in place, and answers small questions about them. The methods that merge
 * maps all run through ForEach and differ in how they treat a key that is already there. Inserting
 * one value goes through the same position check as inserting many.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Client;

/// <summary>Helpers for lists, arrays and maps.</summary>
public static class CollectionUtils
{
    public static void Swap<T>(this IList<T> list, int first, int second)
    {
        if (first != second)
            (list[first], list[second]) = (list[second], list[first]);
    }

    public static int IndexOf<T>(T[] array, T value) => Array.IndexOf(array, value);

    /// <summary>
    /// A key already in the map makes Add throw, and the pairs added before it stay.
    /// </summary>
    public static void AddRange<K, V>(IDictionary<K, V> map, IEnumerable<KeyValuePair<K, V>> other) =>
        ForEach(other, map.Add);

    /// <summary>
    /// TryAdd leaves the value of a known key as it was.
    /// </summary>
    public static void AddRangeNewOnly<K, V>(IDictionary<K, V> map, IEnumerable<KeyValuePair<K, V>> other) =>
        ForEach(other, pair => map.TryAdd(pair.Key, pair.Value));

    public static void AddRangeOverride<K, V>(IDictionary<K, V> map, IEnumerable<KeyValuePair<K, V>> other) =>
        ForEach(other, pair => map[pair.Key] = pair.Value);

    /// <summary>
    /// The map is emptied before the other is read, so the two must not be the same object.
    /// </summary>
    public static void ReplaceWithRange<K, V>(IDictionary<K, V> map, IEnumerable<KeyValuePair<K, V>> other)
    {
        map.Clear();
        AddRange(map, other);
    }

    /// <summary>Appends when the position is outside the list.</summary>
    public static void AddRangeToPos<T>(List<T> list, IEnumerable<T> values, int pos) =>
        list.InsertRange(pos >= 0 && pos < list.Count ? pos : list.Count, values);

    /// <summary>
    /// In a list of three, positions -1, 3 and 5 all append.
    /// </summary>
    public static void AddToPos<T>(List<T> list, T value, int pos) => AddRangeToPos(list, [value], pos);

    /// <summary>
    /// Each pass swaps a random element of the first "left" ones into the last of those places,
    /// which later passes leave alone.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var left = list.Count; left > 1; left--)
            list.Swap(Dice.Range(0, left), left - 1);
    }

    public static void ForEach<T>(IEnumerable<T> sequence, Action<T> action)
    {
        foreach (var element in sequence)
            action(element);
    }

    /// <summary>Stops at the first element for which the function answers true.</summary>
    public static void ForEachOrBreak<T>(IEnumerable<T> sequence, Func<T, bool> function) => _ = sequence.Any(function);

    /// <summary>Whether any of the keys is there.</summary>
    public static bool ContainsKeys<K, V>(IDictionary<K, V> map, IEnumerable<K> keys) => keys.Any(map.ContainsKey);

    /// <summary>
    /// Null counts as empty, and a false answer tells the compiler that the list is not null.
    /// </summary>
    public static bool IsEmpty<T>([NotNullWhen(false)] IReadOnlyCollection<T>? list) => list is not { Count: > 0 };
}

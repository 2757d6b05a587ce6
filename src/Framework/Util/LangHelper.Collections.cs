using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Velmora.Framework;

public static partial class LangHelper
{
    /// <summary>Inserts after every element that is not greater, so equal elements keep their order of insertion.</summary>
    public static void AddSorted<T>(this LinkedList<T> list, T e)
        where T : IComparable<T>
    {
        var node = list.First;
        while (node != null && e.CompareTo(node.Value) >= 0)
            node = node.Next;
        if (node == null)
            list.AddLast(e);
        else
            list.AddBefore(node, e);
    }

    public static void RemoveValidate<T>(this LinkedList<T> list, T element) => Validate(list.Remove(element));

    /// <summary>Takes the last element off the list; the default when it is empty.</summary>
    public static T? Pop<T>(this IList<T> list) => list.Count == 0 ? default : list.RemoveAtGet(list.Count - 1);

    public static T RemoveAtGet<T>(this IList<T> list, int index)
    {
        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    public static bool AddIfMissing<T>(this ICollection<T> list, T element)
    {
        if (list.Contains(element))
            return false;
        list.Add(element);
        return true;
    }

    /// <summary>Removes the first occurrence of each item and returns the number of removals.</summary>
    public static int RemoveAll<T>(this List<T> list, IEnumerable<T> items) => items.Count(list.Remove);

    /// <summary>Keeps the first occurrence of each element and returns the number removed.</summary>
    public static int RemoveDuplicates<T>(this List<T>? list)
    {
        var seen = new HashSet<T>();
        return list?.RemoveAll(element => !seen.Add(element)) ?? 0;
    }

    public static void BuildList<T, S>(List<T> target, List<S> source, Func<S, T> transformer) =>
        target.AddRange(source.Select(transformer));

    public static void ForEach<T>(this IReadOnlyList<T> src, Action<T> action)
    {
        for (int i = 0; i < src.Count; i++)
            action(src[i]);
    }

    public static T? GetSafe<T>(this IReadOnlyList<T>? list, int index) =>
        list != null && (uint)index < (uint)list.Count ? list[index] : default;

    public static bool Contains<T>(IEnumerable<T> sequence, Func<T, bool> selector) => sequence.Any(selector);

    public static bool Contains<T>(T[]? array, T element) => array != null && Array.IndexOf(array, element) >= 0;

    public static bool IsEmpty([NotNullWhen(false)] this ICollection? objects) => objects is not { Count: > 0 };

    public static bool IsNotEmpty([NotNullWhen(true)] this ICollection? objects) => objects is { Count: > 0 };

    public static string ToDebugString<TK, TV>(this IDictionary<TK, TV>? src) =>
        src == null
            ? "null"
            : $"{{{string.Join(StringHelper.DefaultSeparator, src.Select(e => $"{e.Key}={e.Value}"))}}}";
}

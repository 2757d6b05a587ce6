namespace Velmora.Framework;

/// <summary>The random generator of the game's rules.</summary>
public class Rnd : Random
{
#pragma warning disable RS0030 // This is the one owner of unseeded randomness.
    public Rnd()
        : base() { }
#pragma warning restore RS0030

    public Rnd(int seed)
        : base(seed) { }

    public int RandomIntIncl(int min, int max) => min >= max ? min : (int)NextInt64(min, max + 1L);

    public bool RandomBool(float chance) => NextDouble() <= chance;

    /// <summary>The default for a null or empty list.</summary>
    public T? RandomElement<T>(IList<T>? list, bool remove = false) => RandomElement(list, null, remove);

    /// <summary>One of the elements that pass the filter; the default when none does.</summary>
    public T? RandomElement<T>(IList<T>? list, Func<T, bool>? filter, bool remove = false)
    {
        if (list == null)
            return default;
        int[] candidates = [.. Enumerable.Range(0, list.Count).Where(i => filter?.Invoke(list[i]) ?? true)];
        if (candidates.Length == 0)
            return default;
        int index = candidates[Next(candidates.Length)];
        return remove ? list.RemoveAtGet(index) : list[index];
    }

    public T? RandomElementRemove<T>(IList<T>? list) => RandomElement(list, remove: true);
}

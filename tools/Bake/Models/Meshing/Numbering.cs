namespace Velmora.Bake;

/// <summary>Numbers things from 0 in the order in which they first turn up.</summary>
internal sealed class Numbering<T>
    where T : notnull
{
    private readonly Dictionary<T, int> numbers = [];

    public List<T> Items { get; } = [];

    public int Of(T item)
    {
        if (numbers.TryGetValue(item, out var number))
            return number;
        numbers.Add(item, Items.Count);
        Items.Add(item);
        return Items.Count - 1;
    }
}

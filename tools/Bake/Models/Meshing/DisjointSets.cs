namespace Velmora.Bake;

/// <summary>Keeps track of which of some numbered things have been joined, directly or through others.</summary>
internal sealed class DisjointSets(int count)
{
    private readonly int[] parents = [.. Enumerable.Range(0, count)];

    public int SetCount { get; private set; } = count;

    public int Find(int item)
    {
        while (parents[item] != item)
        {
            parents[item] = parents[parents[item]];
            item = parents[item];
        }
        return item;
    }

    public void Join(int a, int b)
    {
        (a, b) = (Find(a), Find(b));
        if (a == b)
            return;
        parents[Math.Max(a, b)] = Math.Min(a, b);
        SetCount--;
    }
}

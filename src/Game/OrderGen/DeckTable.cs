namespace Velmora.Game;

/// <summary>A deck filled from a level table, whose headings <typeparamref name="H"/> name the elements.</summary>
public class DeckTable<T, H>(
    Rnd rnd,
    Func<int> level,
    DeckTableInfo<H> table,
    Func<H, T> toElement,
    Func<T, H> toHeading
) : DeckGeneric<T>(rnd, level)
    where T : notnull
    where H : notnull
{
    public bool BuildIfHaveRowForUnlock(int unlock)
    {
        if (table.FindRowForLevel(unlock, strict: true) == null)
            return false;
        Build();
        return true;
    }

    /// <summary>Writes how many of each element remain.</summary>
    public void Save(Map<H, int> counts)
    {
        foreach (var (heading, count) in Remaining.CountBy(toHeading))
            counts.TryAdd(heading, count);
    }

    public void Load(Map<H, int> counts)
    {
        Remaining.Clear();
        foreach (var (heading, count) in counts)
            for (var i = 0; i < count; i++)
                Remaining.Add(toElement(heading));
    }

    protected override void Build(List<T> target) => table.Build(Level, target, toElement);
}

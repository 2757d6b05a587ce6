namespace Velmora.Game;

/// <summary>A deck of <typeparamref name="T"/>, with the ways of drawing from it.</summary>
public abstract class DeckGeneric<T>(Rnd rnd, Func<int> level) : Deck
    where T : notnull
{
    public List<T> Remaining { get; } = [];
    public override int Size => Remaining.Count;

    protected int Level => level();

    public override object GetElement(int index) => Remaining[index];

    public override void Clear() => Remaining.Clear();

    public override void Build()
    {
        Remaining.Clear();
        Build(Remaining);
    }

    /// <summary>Draws one of the remaining elements that pass the filter, or gives the default when none does.</summary>
    public T? SelectNext(Func<T, bool>? filter = null)
    {
        if (Empty)
            Build();
        LangHelper.Validate(!Empty, "The deck {0} has nothing at level {1}", id, Level);
        return rnd.RandomElement(Remaining, filter, remove: true);
    }

    /// <summary>Like <see cref="SelectNext"/>, but a miss refills the deck and tries again.</summary>
    public T SelectNextMandatory(Func<T, bool>? filter = null, bool ignoreFilterOnMiss = false)
    {
        if (SelectNext(filter) is { } remaining)
            return remaining;

        Build();
        if (SelectNext(filter) is { } refilled)
            return refilled;

        LangHelper.Validate(ignoreFilterOnMiss, "Nothing in the deck {0} fits", id);
        return SelectNextMandatory();
    }

    protected abstract void Build(List<T> target);
}

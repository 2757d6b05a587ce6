namespace Velmora.Game;

/// <summary>A deck with one of each record that is unlocked and passes a filter.</summary>
public class DeckList<T>(Rnd rnd, Func<int> level, IEnumerable<T> infoSet, Func<T, bool> filter)
    : DeckGeneric<T>(rnd, level)
    where T : UnlockAwareInfo
{
    protected override void Build(List<T> target)
    {
        var level = Level;
        target.AddRange(infoSet.Where(info => info.Accept(level) && filter(info)));
    }
}

namespace Velmora.Engine;

/// <summary>A native drawing object that is made anew only when what it was made from changes.</summary>
public struct Cached<TKey, TValue>
    where TValue : class?, IDisposable?
{
    private bool filled;
    private TKey key;
    private TValue value;

    public TValue Get(TKey wanted, Func<TKey, TValue> create)
    {
        if (!filled || !EqualityComparer<TKey>.Default.Equals(key, wanted))
        {
            value?.Dispose();
            (filled, key, value) = (true, wanted, create(wanted));
        }
        return value;
    }
}

namespace Velmora.Framework;

/// <summary>
/// A listener list that may be changed while it is being notified: changes wait until the outermost notification
/// ends, so a notification walks the live list without copying it.
/// </summary>
public sealed class Listeners<T> : IClearable
    where T : Delegate
{
    private readonly List<T> list = new(4);
    private List<T>? added;
    private List<T>? removed;
    private int started;

    public int Size => list.Count;

    public bool Started => started > 0;

    public bool Contains(T listener) =>
        added?.Contains(listener) == true || (removed?.Contains(listener) != true && list.Contains(listener));

    public void Add(T e) => (Started ? added ??= new(2) : list).Add(e);

    public void AddSafe(T e)
    {
        if (!Contains(e))
            Add(e);
    }

    public void Remove(T e)
    {
        if (!Started)
            list.Remove(e);
        else if (added?.Remove(e) != true)
            (removed ??= new(2)).Add(e);
    }

    /// <summary>Starts a notification and returns how many listeners it calls. Pair with <see cref="End"/> in a finally.</summary>
    public int Begin()
    {
        started++;
        return list.Count;
    }

    public T Get(int index) => list[index];

    public void End()
    {
        if (--started > 0)
            return;
        if (removed is { Count: > 0 })
        {
            foreach (var listener in removed)
                list.Remove(listener);
            removed.Clear();
        }
        if (added is { Count: > 0 })
        {
            list.AddRange(added);
            added.Clear();
        }
    }

    public void Clear()
    {
        added?.Clear();
        removed?.Clear();
        if (Started)
            (removed ??= []).AddRange(list);
        else
            list.Clear();
    }
}

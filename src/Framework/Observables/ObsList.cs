using System.Collections;

namespace Velmora.Framework;

/// <summary>
/// A list that announces its changes, and refuses them while it does. The indexer's setter, <see cref="Sort"/>,
/// <see cref="List"/> and the untyped <see cref="IList"/> members change it silently.
/// </summary>
public class ObsList<T> : ObsListBase, IList<T>, IReadOnlyList<T>, IList
{
    private readonly Events<ObsListEvent, ObsListEventData<T>> events = new();
    private readonly ObsListEventData<T> eventData;
    private readonly List<T> list = [];

    public ObsList() => eventData = new ObsListEventData<T>(this);

    public List<T> List => list;

    public int Count => list.Count;

    public bool IsEmpty => list.Count == 0;

    public bool IsMutating => events.IsFiring;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => Untyped.SyncRoot;

    private IList Untyped => list;

    private bool IsRemoving => IsMutating && eventData.Type == ObsListEvent.RemoveBefore;

    public T this[int index]
    {
        get => list[index];
        set => list[index] = value;
    }

    object? IList.this[int index]
    {
        get => list[index];
        set => list[index] = (T)value!;
    }

    public override int GetCount() => list.Count;

    public override object? GetElement(int index) => list[index];

    public T Get(int index) => list[index];

    public T? GetSafe(int index) => (uint)index < (uint)list.Count ? list[index] : default;

    public bool Contains(T item) => list.Contains(item);

    public int IndexOf(T item) => list.IndexOf(item);

    public T? FindFirst(Predicate<T> filter) => list.Find(filter);

    public T? FindLast(Predicate<T> filter) => list.FindLast(filter);

    public T? FindNext(T item) => IndexOf(item) is >= 0 and var index ? GetSafe(index + 1) : default;

    public T? FindNextCycled(T item) => IndexOf(item) is >= 0 and var index ? list[(index + 1) % Count] : default;

    public T? FindPrev(T item) => GetSafe(IndexOf(item) - 1);

    public bool IsRemovingIndex(int index) => IsRemoving && eventData.Index == index;

    public bool IsRemovingElement(T e) => IsRemoving && EqualityComparer<T>.Default.Equals(eventData.Element, e);

    public void Add(T item) => Insert(list.Count, item);

    public void Insert(int index, T item)
    {
        Fire(ObsListEvent.AddBefore, item, index);
        AddInternal(item, index);
        Fire(ObsListEvent.AddAfter, item, index);
    }

    public void RemoveAt(int index)
    {
        var item = list[index];
        Fire(ObsListEvent.RemoveBefore, item, index);
        RemoveInternal(item, index);
        Fire(ObsListEvent.RemoveAfter, item, index);
    }

    public bool Remove(T item)
    {
        int index = IndexOf(item);
        if (index >= 0)
            RemoveAt(index);
        return index >= 0;
    }

    /// <summary>Removes every match, from the last to the first, and returns how many there were.</summary>
    public int Remove(Predicate<T> predicate)
    {
        int before = list.Count;
        for (int i = before - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
                RemoveAt(i);
        }
        return before - list.Count;
    }

    public override void Clear()
    {
        Fire(ObsListEvent.ClearBefore, default!, -1);
        ClearInternal();
        Fire(ObsListEvent.ClearAfter, default!, -1);
    }

    public void Sort(IComparer<T> comparer) => list.Sort(comparer);

    /// <summary>With <paramref name="notify"/> the present elements are replayed to the listener as additions.</summary>
    public void AddListener(Action<ObsListEvent, ObsListEventData<T>> listener, bool notify = false)
    {
        events.AddListener(listener);
        if (!notify)
            return;

        // A record of its own: the shared one may be in the middle of a delivery.
        var replay = new ObsListEventData<T>(this);
        for (int i = 0; i < list.Count; i++)
        {
            replay.Fill(ObsListEvent.AddAfter, list[i], i);
            listener(ObsListEvent.AddAfter, replay);
        }
    }

    public void AddListenerNotify(Action<ObsListEvent, ObsListEventData<T>> listener) =>
        AddListener(listener, notify: true);

    public void RemoveListener(Action<ObsListEvent, ObsListEventData<T>> listener) => events.RemoveListener(listener);

    public void CopyTo(T[] array, int arrayIndex) => list.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => list.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => list.GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => Untyped.CopyTo(array, index);

    int IList.Add(object? value)
    {
        list.Add((T)value!);
        return list.Count;
    }

    void IList.Insert(int index, object? value) => list.Insert(index, (T)value!);

    void IList.Remove(object? value) => list.Remove((T)value!);

    bool IList.Contains(object? value) => list.Contains((T)value!);

    int IList.IndexOf(object? value) => list.IndexOf((T)value!);

    protected virtual void AddInternal(T item, int index) => list.Insert(index, item);

    protected virtual void RemoveInternal(T item, int index) => list.RemoveAt(index);

    protected virtual void ClearInternal() => list.Clear();

    private void Fire(ObsListEvent type, T element, int index)
    {
        LangHelper.Validate(!IsMutating, HolderRaw.MutationProhibited);
        eventData.Fill(type, element, index);
        try
        {
            events.Fire(type, eventData);
        }
        finally
        {
            eventData.Reset();
        }
    }
}

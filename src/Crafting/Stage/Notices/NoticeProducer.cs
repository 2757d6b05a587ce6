namespace Velmora.Crafting;

/// <summary>Delivers notices at once, to its listeners in the order in which they came.</summary>
public sealed class NoticeProducer<T>
{
    /// <summary>Notices come at the rate of a drag, so their records are pooled.</summary>
    private static readonly Queue<EventData> FreeEventDatas = [];

    private readonly List<INoticeListener<T>> listeners = [];

    public void FireEvent(
        T type,
        object? param1 = null,
        object? param2 = null,
        object? param3 = null,
        object? param4 = null,
        object? param5 = null,
        object? param6 = null
    )
    {
        var data = FreeEventDatas.TryDequeue(out var free) ? free : new EventData();
        foreach (var param in (ReadOnlySpan<object?>)[param1, param2, param3, param4, param5, param6])
            data.addParam(param);

        // The live list: a listener that is added meanwhile hears this notice too.
        for (var i = 0; i < listeners.Count && !data.Stop; i++)
            listeners[i].Notify(type, data);

        data.Reset();
        FreeEventDatas.Enqueue(data);
    }

    public void AddListener(INoticeListener<T> listener) => listeners.AddIfMissing(listener);

    public void RemoveListener(INoticeListener<T> listener) => listeners.Remove(listener);

    public bool ContainsListener(INoticeListener<T> listener) => listeners.Contains(listener);

    public void ClearListeners() => listeners.Clear();
}

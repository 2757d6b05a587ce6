namespace Velmora.Framework;

/// <summary>Keeps one companion object for each element of an observable list, at the same index.</summary>
public class ObsListSyncAdapter<T, S> : BindableBean<ObsList<T>>
{
    public readonly List<S> List = [];

    /// <summary>Makes an element's companion. Set it before binding.</summary>
    public Func<T, S> Factory = null!;

    /// <summary>Runs when a companion is dropped. Optional.</summary>
    public Action<T, S>? Destructor;

    public override void Clear()
    {
        for (int i = List.Count - 1; i >= 0; i--)
        {
            var companion = List.RemoveAtGet(i);
            Destructor?.Invoke(Model[i], companion);
        }
    }

    protected override void OnBind()
    {
        // A binding that failed halfway may have left companions behind.
        List.Clear();
        BindEventsNotify(Model, OnListChange);
    }

    protected override void OnUnbind() => Clear();

    private void OnListChange(ObsListEvent type, ObsListEventData<T> data)
    {
        switch (type)
        {
            case ObsListEvent.AddAfter:
                List.Insert(data.Index, Factory(data.Element));
                break;
            case ObsListEvent.RemoveBefore:
                Destructor?.Invoke(data.Element, List[data.Index]);
                List.RemoveAt(data.Index);
                break;
            case ObsListEvent.ClearBefore:
                Clear();
                break;
        }
    }
}

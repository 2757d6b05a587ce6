namespace Velmora.Framework;

/// <summary>What a bound object has subscribed to, each with the action that undoes it.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> undo = [];

    public void Add(Action undoAction) => undo.Add(undoAction);

    // Each undo is registered before its subscription, whose first call may throw.
    public void Add<X>(Holder<X> holder, Action<X> action, bool notify)
    {
        Action<Holder<X>, X, X> listener = (_, value, _) => action(value);
        Add(() => holder.RemoveListener(listener));
        holder.AddListener(listener, notify);
    }

    public void Add<E, P>(Events<E, P> events, Action<E, P> listener)
    {
        Add(() => events.RemoveListener(listener));
        events.AddListener(listener);
    }

    public void Add<V>(ObsList<V> list, Action<ObsListEvent, ObsListEventData<V>> listener, bool notify)
    {
        Add(() => list.RemoveListener(listener));
        list.AddListener(listener, notify);
    }

    /// <summary>Binds a child until its parent is unbound. A null model unbinds it now.</summary>
    public void AddChild<M>(M? model, IBindable<M> child)
    {
        LangHelper.Validate(child != null);
        if (model is null)
        {
            child.Unbind();
            return;
        }
        child.Bind(model);
        Add(child.Unbind);
    }

    /// <summary>Undoes everything in registration order. A failure skips the rest.</summary>
    public void UndoAll()
    {
        try
        {
            for (int i = 0; i < undo.Count; i++)
                undo[i]();
        }
        finally
        {
            undo.Clear();
        }
    }
}

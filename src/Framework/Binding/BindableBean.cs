using Newtonsoft.Json;

namespace Velmora.Framework;

/// <summary>
/// A bean bound to one model at a time. What it subscribes through the Bind helpers is undone when it is unbound.
/// A failure on the way leaves it unbound and ready for another model.
/// </summary>
public class BindableBean<T> : GenericBean, IBindable<T>
{
    private readonly Subscriptions subscriptions = new();
    private BindableState bindableState;

    /// <summary>Set from before <see cref="OnBind"/> until after <see cref="OnUnbind"/>; the default otherwise.</summary>
    [JsonIgnore]
    public T Model { get; private set; } = default!;

    [JsonIgnore]
    public Holder<T?> ModelHolder { get; } = new();

    [JsonIgnore]
    public bool IsBoundOrBinding => IsBound() || IsBinding();

    public virtual T GetModel() => Model;

    public virtual Holder<T?> GetModelHolder() => ModelHolder;

    public virtual BindableState GetBindableState() => bindableState;

    public virtual bool IsBound() => bindableState == BindableState.Bound;

    public bool IsBinding() => bindableState == BindableState.Binding;

    public virtual void Bind(T model)
    {
        LangHelper.Validate(model is not null && !bindableState.IsTemporal());
        Unbind();
        bindableState = BindableState.Binding;
        Model = model;
        bool setUp = false;
        try
        {
            OnBind();
            setUp = true;
            ModelHolder.Set(model);
        }
        catch
        {
            Release(tearDown: setUp);
            throw;
        }
        bindableState = BindableState.Bound;
    }

    public virtual void Unbind()
    {
        LangHelper.Validate(!bindableState.IsTemporal());
        if (bindableState == BindableState.Bound)
            Release(tearDown: true);
    }

    /// <summary>Marks an operation that expects a model. It checks nothing, as some run while binding or unbinding.</summary>
    public void AssertBound() { }

    public void AddUnbindAction(Action action) => subscriptions.Add(action);

    public void BindToHolder<X>(Holder<X> holder, Action<X> action, bool notify = true) =>
        subscriptions.Add(holder, action, notify);

    /// <summary>Runs the action now and on every change.</summary>
    public void BindToHolder<X>(Holder<X> holder, Action action) => subscriptions.Add(holder, _ => action(), true);

    public void BindEvents<E, P>(Events<E, P> events, Action<E, P> listener) => subscriptions.Add(events, listener);

    public void BindEvents<V>(ObsList<V> list, Action<ObsListEvent, ObsListEventData<V>> listener) =>
        subscriptions.Add(list, listener, notify: false);

    /// <summary>Listens to the list, whose present elements are replayed as additions.</summary>
    public void BindEventsNotify<V>(ObsList<V> list, Action<ObsListEvent, ObsListEventData<V>> listener) =>
        subscriptions.Add(list, listener, notify: true);

    public void BindBindable<M>(M? model, IBindable<M> view) => subscriptions.AddChild(model, view);

    protected virtual void OnBind() { }

    protected virtual void OnUnbind() { }

    private void Release(bool tearDown)
    {
        bindableState = BindableState.Unbinding;
        try
        {
            try
            {
                subscriptions.UndoAll();
            }
            finally
            {
                ModelHolder.SetDefault();
            }
            if (tearDown)
                OnUnbind();
        }
        finally
        {
            bindableState = BindableState.Unbound;
            Model = default!;
        }
    }
}

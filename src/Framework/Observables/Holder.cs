namespace Velmora.Framework;

/// <summary>An observable value. Listeners get the holder, the new value and the old one.</summary>
public class Holder<T> : HolderRaw
{
    private readonly Listeners<Action<Holder<T>, T, T>> listeners = new();
    private T value = default!;

    /// <summary>True while the listeners are being notified; the holder cannot be set then.</summary>
    public bool Updating => listeners.Started;

    public virtual T Get() => value;

    public T Set(T v)
    {
        LangHelper.Validate(!Updating, MutationProhibited);
        var old = Get();
        if (EqualityComparer<T>.Default.Equals(v, old))
            return v;

        SetInternal(v);
        var current = Get();
        int count = listeners.Begin();
        try
        {
            for (int i = 0; i < count; i++)
                listeners.Get(i)(this, current, old);
        }
        finally
        {
            listeners.End();
        }
        return current;
    }

    public T SetDefault() => Set(default!);

    public bool Is(T val) => EqualityComparer<T>.Default.Equals(Get(), val);

    public bool IsNull() => Get() is null;

    /// <summary>With <paramref name="notify"/> the listener is also called at once, with the current value twice.</summary>
    public void AddListener(Action<Holder<T>, T, T> listener, bool notify = false)
    {
        listeners.Add(listener);
        if (notify)
            listener(this, Get(), Get());
    }

    public void AddListenerNotify(Action<Holder<T>, T, T> listener) => AddListener(listener, notify: true);

    public void RemoveListener(Action<Holder<T>, T, T> listener) => listeners.Remove(listener);

    public override void Clear() => SetDefault();

    public override object? GetRaw() => Get();

    public override void SetRaw(object? val)
    {
        if (val is not T && (val != null || default(T) is not null))
            throw new InvalidCastException($"A holder of {typeof(T)} cannot take {val?.GetType().FullName ?? "null"}");
        Set((T)val!);
    }

    public override Type GetValueType() => typeof(T);

    public override string ToString() => Get()?.ToString() ?? "null";

    protected virtual void SetInternal(T v) => value = v;
}

namespace Velmora.Framework;

/// <summary>Keeps returned objects for reuse, cleared; the one returned last is handed out first.</summary>
public class Pool<T>(Type type, Func<T>? factory = null) : IdAware<Type>, IClearable
    where T : class
{
    public readonly List<T> FreeObjects = [];

    public Pool()
        : this(typeof(T)) { }

    public int Size => FreeObjects.Count;

    public virtual Type GetId() => type;

    public virtual T Get() => FreeObjects.Pop() ?? create();

    public virtual void Put(T value)
    {
        (value as IClearable)?.Clear();
        FreeObjects.Add(value);
    }

    /// <summary>Returns the elements from the last to the first, and empties the list.</summary>
    public virtual void PutAll(List<T> values)
    {
        for (int i = values.Count - 1; i >= 0; i--)
            Put(values[i]);
        values.Clear();
    }

    public virtual void PutAll(T[]? values)
    {
        foreach (var value in values ?? [])
            Put(value);
    }

    public virtual void Clear()
    {
        foreach (var value in FreeObjects)
            (value as IDisposable)?.Dispose();
        FreeObjects.Clear();
    }

    public virtual bool Contains(T value) => FreeObjects.Contains(value);

    public override string ToString() => $"{typeof(T).Name}={Size}";

    protected virtual T create() => factory != null ? factory() : (T)ReflectHelper.NewInstance(type);
}

namespace Velmora.Framework;

/// <summary>A typed event source. Every listener hears every event, and may fire the source again.</summary>
public class Events<E, P>
{
    private readonly Listeners<Action<E, P>> listeners = new();

    public int Size => listeners.Size;

    public bool IsFiring => listeners.Started;

    public void AddListener(Action<E, P> listener) => listeners.Add(listener);

    public void RemoveListener(Action<E, P> listener) => listeners.Remove(listener);

    public void Fire(E type, P payload)
    {
        int count = listeners.Begin();
        try
        {
            for (int i = 0; i < count; i++)
                listeners.Get(i)(type, payload);
        }
        finally
        {
            listeners.End();
        }
    }
}

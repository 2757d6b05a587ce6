namespace Velmora.Framework;

/// <summary>
/// One time line, which tells its listeners after every update. A plain clock counts from zero and moves only
/// when it is stepped; a subclass bound to a parent clock updates with that parent.
/// </summary>
public class Time : BindableBean<Time>
{
    private readonly Listeners<Action<Time>> listeners = new();

    public DateTime Value { get; protected set; }

    /// <summary>The size of the last update.</summary>
    public TimeSpan Delta { get; protected set; }

    /// <summary>Added to the reading of the wall clocks.</summary>
    public TimeSpan Offset { get; set; }

    /// <summary>Whether <see cref="Value"/> is a time yet. A clock that waits for its first reading says no.</summary>
    public virtual bool HasReading => true;

    /// <summary>
    /// For a clock that follows a source of its own: true while it is synchronised with it. Null for a clock that
    /// needs none.
    /// </summary>
    public virtual BoolHolder? Sync => null;

    /// <summary>
    /// Whether <see cref="Value"/> is the time now. A clock that has no reading yet, or has lost its source and stands
    /// still, says no: what counts down on it cannot tell how long is left.
    /// </summary>
    public bool IsCurrent => HasReading && (Sync?.Get() ?? true);

    /// <summary>Seconds since the zero date, which only means something for the game clock.</summary>
    public float ValueSeconds => Value.Ticks / (float)TimeSpan.TicksPerSecond;

    public void AddListener(Action<Time> listener) => listeners.Add(listener);

    public void AddListenerSafe(Action<Time> listener) => listeners.AddSafe(listener);

    public void RemoveListener(Action<Time> listener) => listeners.Remove(listener);

    public bool ContainsListener(Action<Time> listener) => listeners.Contains(listener);

    public void Update(TimeSpan delta)
    {
        Delta = delta;
        Value += delta;
        Notify();
    }

    /// <summary>Takes a new reading. Runs on every update of the parent clock.</summary>
    public virtual void Update() { }

    protected override void OnBind() => Model.AddListener(OnParentUpdate);

    protected override void OnUnbind() => Model.RemoveListener(OnParentUpdate);

    protected void Notify()
    {
        var count = listeners.Begin();
        try
        {
            for (var i = 0; i < count; i++)
                listeners.Get(i)(this);
        }
        finally
        {
            listeners.End();
        }
    }

    private void OnParentUpdate(Time parent) => Update();
}

namespace Velmora.Engine;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. It is created at its object's first activation, enabled at every one,
/// started before its first update, and gets the frame callbacks that it overrides while it is enabled.
/// An exception in a callback is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;
    private bool started;
    private List<Routine>? routines;

    public SceneObject Object { get; private set; } = null!;
    public string Name => Object.Name;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshActivity();
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    private bool IsOnLiveObject => !IsDestroyed && Object is { ActiveInHierarchy: true };

    /// <summary>
    /// Runs the first step at once. The routine outlives disabling this component and ends when the object is
    /// deactivated; on an inactive object it never begins.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(steps.GetEnumerator());
        if (!IsOnLiveObject)
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(other => !other.IsRunning);
        routines.Add(routine);
        World.Get<RoutineRunner>().Start(routine);
        return routine;
    }

    public void DestroyNow()
    {
        Dismantle();
        Object.Detach(this);
    }

    public override string ToString() => $"{Object?.Name} ({GetType().Name})";

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    /// <summary>Every 0.02 s of game time.</summary>
    protected internal virtual void OnFixedStep() { }

    /// <summary>Before every update: where input is turned into events.</summary>
    protected internal virtual void OnEarlyUpdate() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>After every update, tween and routine of the frame.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>After every late update, drawn or not: where layout is settled.</summary>
    protected internal virtual void OnBeforeDraw() { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>The loop has ended, and everything still stands.</summary>
    protected internal virtual void OnQuit() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called in templates too.</summary>
    protected internal virtual void OnParentChanged() { }

    /// <summary>A child came, left, changed places or changed its active flag. Called in templates too.</summary>
    protected internal virtual void OnChildrenChanged() { }

    internal void AttachTo(SceneObject owner) =>
        Object = Object is null ? owner : throw new InvalidOperationException($"{this} already has an object.");

    internal void RefreshActivity()
    {
        if (!IsOnLiveObject)
            StopRoutines();
        else if (!created)
        {
            created = true;
            Call(static self => self.OnCreate());
        }

        var running = enabled && IsOnLiveObject;
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (running)
        {
            World.Roster.Add(this, started);
            Call(static self => self.OnEnable());
        }
        else
        {
            World.Roster.Remove(this);
            Call(static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (started)
            return;

        started = true;
        Call(static self => self.OnStart());
    }

    internal void Dismantle()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        RefreshActivity();
        if (created)
            Call(static self => self.OnDestroy());
    }

    internal void Call(Action<Component> callback) => EngineLog.Guard(callback, this);

    private void StopRoutines()
    {
        while (routines is [.., var last])
        {
            routines.RemoveAt(routines.Count - 1);
            last.Stop();
        }
    }
}

/*
 * Tracks the running components and calls their frame callbacks. Component.RefreshActivity adds
 * and removes them, and Add and Remove keep the running list, the phases and the lists by type in
 * step. Run first starts newcomers, then calls one phase's members through Component.Call.
 * Components may come and go during a callback, and much of the code exists to allow that.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Velmora.Engine;

/// <summary>The running components, in the order they were enabled, sorted by the frame callbacks they want.</summary>
internal sealed class Roster
{
    private static readonly ConcurrentDictionary<(Type, string), bool> Overrides = new();

    private readonly List<Component> running = [];
    private readonly Queue<Component> unstarted = [];
    private readonly Dictionary<Type, IList> byType = [];
    private readonly Phase[] phases;

    /// <summary>
    /// Property initialisers run before this body, so the phases already exist here.
    /// </summary>
    public Roster() => phases = [FixedStep, EarlyUpdate, Update, LateUpdate, BeforeDraw];

    public Phase FixedStep { get; } = new(nameof(Component.OnFixedStep), component => component.OnFixedStep());
    public Phase EarlyUpdate { get; } = new(nameof(Component.OnEarlyUpdate), component => component.OnEarlyUpdate());
    public Phase Update { get; } = new(nameof(Component.OnUpdate), component => component.OnUpdate());
    public Phase LateUpdate { get; } = new(nameof(Component.OnLateUpdate), component => component.OnLateUpdate());
    public Phase BeforeDraw { get; } = new(nameof(Component.OnBeforeDraw), component => component.OnBeforeDraw());

    public void Add(Component component, bool started)
    {
        running.Add(component);
        if (!started)
            unstarted.Enqueue(component);
        foreach (var phase in phases)
            phase.Add(component);
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(component))
                list.Add(component);
    }

    public void Remove(Component component)
    {
        running.Remove(component);
        foreach (var phase in phases)
            phase.Remove(component);
        foreach (var (type, list) in byType)
            if (type.IsInstanceOfType(component))
                list.Remove(component);
    }

    /// <summary>
    /// The first request for a type scans the running components; from then on Add and Remove
    /// maintain the list. Callers get that live list, so it changes under them when a component is
    /// enabled or disabled.
    /// </summary>
    public List<T> OfType<T>()
    {
        if (!byType.TryGetValue(typeof(T), out var list))
            byType[typeof(T)] = list = running.OfType<T>().ToList();
        return (List<T>)list;
    }

    /// <summary>Starts whatever has been enabled since the last phase, then runs this one.</summary>
    public void Run(Phase phase)
    {
        // Drains the queue completely, so a component enabled by another's OnStart starts now too.
        // One disabled in the meantime is dropped, and Add queues it again when it is next
        // enabled.
        while (unstarted.TryDequeue(out var component))
            if (component.IsRunning)
                component.StartOnce();
        phase.Run();
    }

    public void Broadcast(Action<Component> callback)
    {
        // Iterates over a snapshot because a callback may change the list, and rechecks IsRunning
        // because an earlier callback may have disabled a later component.
        foreach (var component in running.ToArray())
            if (component.IsRunning)
                component.Call(callback);
    }

    /// <summary>One frame callback and the components that override it.</summary>
    public sealed class Phase(string method, Action<Component> callback)
    {
        // A component that leaves only blanks its slot, so that it may leave in the middle of a run.
        private readonly List<Component?> members = [];

        public void Add(Component component)
        {
            if (IsWantedBy(component))
                members.Add(component);
        }

        public void Remove(Component component)
        {
            if (IsWantedBy(component) && members.IndexOf(component) is >= 0 and var slot)
                members[slot] = null;
        }

        public void Run()
        {
            members.RemoveAll(member => member is null);
            // The count is fixed beforehand, so members that join during the run wait for the next
            // one. If the first of three removes the second, slot 1 turns null and the third is
            // still reached at 2.
            for (int i = 0, count = members.Count; i < count; i++)
                members[i]?.Call(callback);
        }

        /// <summary>
        /// Reflection finds the most derived version of the method, so an override in an
        /// intermediate base class counts as well.
        /// </summary>
        private bool IsWantedBy(Component component) =>
            Overrides.GetOrAdd(
                (component.GetType(), method),
                static key =>
                    key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType
                    != typeof(Component)
            );
    }
}

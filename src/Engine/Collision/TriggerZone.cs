namespace Velmora.Engine;

/// <summary>A component that wants to know when a <see cref="TriggerZone"/> enters its object's trigger collider.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);
}

/// <summary>
/// Makes its object's collider set off the triggers that it enters, in the fixed step. Those it already overlaps when
/// it is enabled count as entered.
/// </summary>
public sealed class TriggerZone : Component
{
    [NotCloned]
    private readonly List<Collider> entered = [];

    [NotCloned]
    private readonly HashSet<Collider> inside = [];

    protected override void OnDisable() => inside.Clear();

    protected internal override void OnFixedStep()
    {
        var zone = Object.Get<Collider>();
        var colliders = World.Running<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (other == zone || !other.IsTrigger || !Collisions.Overlap(zone, other))
                inside.Remove(other);
            else if (inside.Add(other))
                entered.Add(other);
        }

        // Told afterwards, because a listener may switch its collider off.
        foreach (var trigger in entered)
            EngineLog.Guard(
                static pair => pair.trigger.Object.Find<ITriggerListener>()?.OnTriggerEnter(pair.zone),
                (trigger, zone)
            );
        entered.Clear();
    }
}

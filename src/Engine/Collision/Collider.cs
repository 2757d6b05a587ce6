namespace Velmora.Engine;

/// <summary>A shape for ray casts and overlap tests. Nothing moves by itself: there are no dynamics.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether a <see cref="TriggerZone"/> that reaches this collider tells its object so.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Off for probes and zones, which rays must pass through.</summary>
    public bool TakesRays { get; set; } = true;

    /// <summary>In the world, as of this moment.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Object.LocalToWorld);

    internal abstract Bounds LocalBounds { get; }

    /// <summary>A point well inside the shape.</summary>
    internal virtual Vector3 LocalCore => LocalBounds.Center;

    /// <summary>The point of the shape's convex hull that lies furthest in a direction, in the object's space.</summary>
    internal abstract Vector3 Support(Vector3 direction);

    /// <summary>Where a ray in the object's space first enters the shape.</summary>
    internal virtual bool Raycast(Ray ray, out float distance, out Vector3 normal) =>
        Gjk.Raycast(this, ray, out distance, out normal);
}

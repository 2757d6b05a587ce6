/*
 * Answers a ball's bounds, furthest point and ray hit directly from its radius, around the local
 * origin.
 */
namespace Velmora.Engine;

/// <summary>A ball around the object's origin.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override Bounds LocalBounds => Bounds.Around(Vector3.Zero, new(2 * Radius));

    internal override Vector3 Support(Vector3 direction) =>
        direction == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(direction) * Radius;

    internal override bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        var nearest = -Vector3.Dot(ray.Origin, ray.Direction);
        // Negative when the ray's line misses the ball. With radius 0.5, a ray from z = -2 along
        // +Z has nearest 2 and 0.25 here, so distance is 1.5.
        var halfChordSquared = Radius * Radius - ray.At(nearest).LengthSquared();
        distance = nearest - MathF.Sqrt(MathF.Max(halfChordSquared, 0));
        normal = ray.At(distance);
        return halfChordSquared >= 0 && distance >= 0;
    }
}

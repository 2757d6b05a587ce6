namespace Velmora.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>Ray casts into the scene, and overlap tests at poses of the caller's choosing.</summary>
public static class Collisions
{
    /// <summary>The nearest hit on any running collider that takes rays.</summary>
    public static bool Raycast(Ray ray, out RayHit hit)
    {
        hit = new() { Distance = float.PositiveInfinity };
        var colliders = World.Running<Collider>();
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (
                collider.TakesRays
                && collider.Bounds.IsCrossedBy(ray, hit.Distance)
                && Cast(ray, collider) is { } next
                && next.Distance < hit.Distance
            )
                hit = next;
        }
        return hit.Collider is not null;
    }

    /// <summary>Whether the colliders' hulls overlap where they stand. Merely touching is no overlap.</summary>
    public static bool Overlap(Collider a, Collider b) => Overlap(a, a.Object.LocalToWorld, b, b.Object.LocalToWorld);

    /// <summary>Whether the hulls would overlap at these poses, enabled or not. Each keeps its object's scale.</summary>
    public static bool Overlap(
        Collider a,
        Vector3 positionA,
        Quaternion rotationA,
        Collider b,
        Vector3 positionB,
        Quaternion rotationB
    ) => Overlap(a, Pose(a, positionA, rotationA), b, Pose(b, positionB, rotationB));

    private static bool Overlap(Collider a, in Matrix4x4 poseA, Collider b, in Matrix4x4 poseB) =>
        a.LocalBounds.Transformed(poseA).Intersects(b.LocalBounds.Transformed(poseB))
        && Gjk.Overlap(a, poseA, b, poseB);

    private static Matrix4x4 Pose(Collider collider, Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateScale(collider.Object.WorldScale)
        * Matrix4x4.CreateFromQuaternion(rotation)
        * Matrix4x4.CreateTranslation(position);

    private static RayHit? Cast(Ray ray, Collider collider)
    {
        var toLocal = collider.Object.WorldToLocal;
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (local.Direction == Vector3.Zero || !collider.Raycast(local, out var distance, out var normal))
            return null;

        var point = collider.Object.ToWorldPoint(local.At(distance));
        normal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized;
        return new(collider, point, normal, Vector3.Distance(ray.Origin, point));
    }
}

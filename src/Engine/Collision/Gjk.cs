namespace Velmora.Engine;

/// <summary>The Gilbert-Johnson-Keerthi search, which knows a convex shape only by its furthest point in any direction.</summary>
internal static class Gjk
{
    private const int MostRounds = 64;
    private const float Tolerance = 5e-5f;

    /// <summary>Shapes shrink this much for an overlap test, so that faces which merely touch come apart.</summary>
    private const float Shrink = 0.999f;

    public static bool Overlap(Collider a, in Matrix4x4 poseA, Collider b, in Matrix4x4 poseB)
    {
        var (coreA, coreB) = (a.LocalCore, b.LocalCore);
        var simplex = new Simplex();
        var nearest = Vector3.Transform(coreA, poseA) - Vector3.Transform(coreB, poseB);

        // The shapes overlap when the set of differences of their points holds the origin.
        for (var round = 0; round < MostRounds; round++)
        {
            if (nearest.Length() < Tolerance)
                return true;

            var point = Support(a, coreA, poseA, -nearest) - Support(b, coreB, poseB, nearest);
            if (Vector3.Dot(point, nearest) > 0)
                return false;
            nearest = simplex.Add(point, Vector3.Zero);
        }
        return false;
    }

    /// <summary>Advances along the ray from one separating plane to the next. A ray that starts inside hits nothing.</summary>
    public static bool Raycast(Collider shape, Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (0, Vector3.Zero);
        var simplex = new Simplex();
        var away = ray.Origin - shape.LocalCore;
        for (var round = 0; round < MostRounds && away.Length() > Tolerance; round++)
        {
            var point = shape.Support(away);
            var gap = Vector3.Dot(away, ray.At(distance) - point);
            if (gap > 0)
            {
                var approach = -Vector3.Dot(away, ray.Direction);
                if (approach <= 0)
                    return false;
                (distance, normal) = (distance + gap / approach, Vector3.Normalize(away));
            }
            away = ray.At(distance) - simplex.Add(point, ray.At(distance));
        }
        return distance > 0;
    }

    private static Vector3 Support(Collider shape, Vector3 core, in Matrix4x4 pose, Vector3 direction)
    {
        var point = shape.Support(Vector3.TransformNormal(direction, Matrix4x4.Transpose(pose)));
        return Vector3.Transform(core + (point - core) * Shrink, pose);
    }
}

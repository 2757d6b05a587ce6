using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>The up to four points that <see cref="Gjk"/> works with.</summary>
internal struct Simplex
{
    private Corners corners;
    private int count;

    /// <summary>Adds a point, drops those that no longer matter, and returns the simplex's point nearest the target.</summary>
    public Vector3 Add(Vector3 point, Vector3 target)
    {
        if (!((ReadOnlySpan<Vector3>)corners)[..count].Contains(point) && count < 4)
            corners[count++] = point;
        if (count == 4 && Encloses(target))
            return target;

        // The nearest point lies inside one corner, edge or face: try each subset of the corners.
        var (nearest, nearestDistance, kept) = (point, float.PositiveInfinity, 0);
        for (var subset = 1; subset < Math.Min(1 << count, 15); subset++)
            if (
                Project(subset, target) is { } candidate
                && Vector3.DistanceSquared(candidate, target) is var distance
                && distance < nearestDistance
            )
                (nearest, nearestDistance, kept) = (candidate, distance, subset);

        count = Select(kept, corners);
        return nearest;
    }

    private readonly int Select(int subset, Span<Vector3> into)
    {
        var selected = 0;
        for (var i = 0; i < count; i++)
            if ((subset >> i & 1) != 0)
                into[selected++] = corners[i];
        return selected;
    }

    /// <summary>The target's foot on the subset's corner, edge or face; null when it falls outside.</summary>
    private readonly Vector3? Project(int subset, Vector3 target)
    {
        Span<Vector3> points = stackalloc Vector3[3];
        var size = Select(subset, points);
        var (a, b, c) = (points[0] - target, points[1] - target, points[2] - target);
        if (size == 1)
            return points[0];

        if (size == 2)
        {
            var t = -Vector3.Dot(a, b - a) / (b - a).LengthSquared();
            return t is > 0 and < 1 ? target + (a + (b - a) * t) : null;
        }

        var normal = Vector3.Cross(b - a, c - a);
        var inside = Volume(a, b - a, normal) > 0 && Volume(b, c - b, normal) > 0 && Volume(c, a - c, normal) > 0;
        return inside ? target + normal * (Vector3.Dot(a, normal) / normal.LengthSquared()) : null;
    }

    private readonly bool Encloses(Vector3 target)
    {
        var (a, b, c, d) = (corners[0] - target, corners[1] - target, corners[2] - target, corners[3] - target);
        var parts = new Vector4(Volume(b, c, d), Volume(a, d, c), Volume(a, b, d), Volume(a, c, b));

        // In a flat tetrahedron the signs are rounding noise.
        return MathF.Abs(Vector4.Sum(parts)) > 1e-6f * a.Length() * b.Length() * c.Length()
            && (Vector4.GreaterThanAll(parts, Vector4.Zero) || Vector4.LessThanAll(parts, Vector4.Zero));
    }

    private static float Volume(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(Vector3.Cross(a, b), c);

    [InlineArray(4)]
    private struct Corners
    {
        private Vector3 first;
    }
}

namespace Velmora.Bake;

/// <summary>Smooth curves through a few points.</summary>
internal static class Spline
{
    /// <summary>Points along the Catmull-Rom curve from the first knot to the last.</summary>
    public static List<Vector3> Through(Vector3[] knots, int steps)
    {
        Vector3 Tangent(int i) =>
            i == 0 ? knots[1] - knots[0]
            : i == knots.Length - 1 ? knots[i] - knots[i - 1]
            : (knots[i + 1] - knots[i - 1]) / 2;

        List<Vector3> points = [knots[0]];
        for (var i = 0; i < knots.Length - 1; i++)
        for (var step = 1; step <= steps; step++)
        {
            var t = (float)step / steps;
            var eased = Vector3.Lerp(knots[i], knots[i + 1], t * t * (3 - 2 * t));
            points.Add(eased + t * (1 - t) * ((1 - t) * Tangent(i) - t * Tangent(i + 1)));
        }
        return points;
    }
}

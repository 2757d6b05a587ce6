namespace Velmora.Bake;

/// <summary>A closed polygon in the XY plane, to be turned on a lathe or extruded.</summary>
public sealed class Outline(params (double X, double Y)[] points)
{
    private readonly Vector2[] corners = [.. points.Select(p => new Vector2((float)p.X, (float)p.Y))];

    public Extent Bounds => Extent.Of(corners.Select(corner => new Vector3(corner, 0)));

    public static Outline Polygon(params (double X, double Y)[] corners) => new(corners);

    /// <summary>A smooth side for a lathe, through (radius, height) points, closed flat to the axis at both ends.</summary>
    public static Outline Profile(params (double X, double Y)[] knots)
    {
        var curve = Spline.Through([.. knots.Select(p => new Vector3((float)p.X, (float)p.Y, 0))], steps: 18);
        return new([(0, knots[0].Y), .. curve.Select(p => ((double)p.X, (double)p.Y)), (0, knots[^1].Y)]);
    }

    public static Outline Star(double radius) =>
        new([
            .. from i in Enumerable.Range(0, 10)
            let reach = i % 2 == 0 ? radius : radius / 2
            select (reach * Math.Sin(i * Math.PI / 5), reach * Math.Cos(i * Math.PI / 5)),
        ]);

    /// <param name="ignoreAxis">An edge along the Y axis is no surface once the outline is turned round it.</param>
    public float Distance(Vector2 p, bool ignoreAxis = false)
    {
        var nearest = float.MaxValue;
        var inside = false;
        var from = corners[^1];
        foreach (var to in corners)
        {
            var (edge, offset) = (to - from, p - from);
            if (from.Y > p.Y != to.Y > p.Y && edge.X * offset.Y > edge.Y * offset.X == edge.Y > 0)
                inside = !inside;
            if (!(ignoreAxis && from.X == 0 && to.X == 0))
            {
                var t = Math.Clamp(Vector2.Dot(offset, edge) / (edge.LengthSquared() + 1e-12f), 0, 1);
                nearest = float.MinNative(nearest, Vector2.DistanceSquared(offset, edge * t));
            }
            from = to;
        }
        return inside ? -MathF.Sqrt(nearest) : MathF.Sqrt(nearest);
    }
}

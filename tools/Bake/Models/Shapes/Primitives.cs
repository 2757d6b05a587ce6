namespace Velmora.Bake;

/// <summary>The solids that recipes start from. Sizes are radii and half-widths; +Y is up and +Z the front.</summary>
public static class Primitives
{
    private const float Far = 50;

    public static Shape Ball(Point centre, double radius) =>
        new FieldShape(
            Extent.Around(centre, new Vector3((float)radius)),
            p => Vector3.Distance(p, centre) - (float)radius
        );

    /// <summary>An ellipsoid.</summary>
    public static Shape Egg(Point centre, Point radii)
    {
        var inverse = Vector3.One / radii;
        return new FieldShape(
            Extent.Around(centre, radii),
            p =>
            {
                var scaled = (p - centre + new Vector3(1e-6f)) * inverse;
                var length = scaled.Length();
                return length * (length - 1) / (scaled * inverse).Length();
            }
        );
    }

    /// <summary>A flat ellipsoid between two tips, for ears, fins and leaves. Its broad side faces front unless told otherwise.</summary>
    public static Shape Petal(Point from, Point to, double width, double thickness, Point? facing = null)
    {
        var along = to.Vector - from;
        var flat = Vector3.Cross(along, Vector3.Cross(facing ?? Vector3.UnitZ, along));
        return Egg((0, 0, 0), (width, along.Length() / 2, thickness))
            .Placed(Matrix4x4.CreateWorld(from + along / 2, -flat, along));
    }

    public static Shape Box(Point centre, Point reach, double rounding = 0.05)
    {
        var radius = (float)Math.Min(rounding, Smallest(reach));
        var core = reach - new Vector3(radius);
        return new FieldShape(
            Extent.Around(centre, reach),
            p =>
            {
                var q = Vector3.Abs(p - centre) - core;
                return Vector3.MaxNative(q, Vector3.Zero).Length() - Math.Max(Smallest(-q), 0) - radius;
            }
        );
    }

    /// <summary>A stick with round ends, which may taper.</summary>
    public static Shape Rod(Point from, Point to, double radius, double? endRadius = null) =>
        Chain([new Vector4(from, (float)radius), new Vector4(to, (float)(endRadius ?? radius))]);

    /// <summary>A smooth pipe through the points, tapering from the first radius to the second.</summary>
    public static Shape Tube(double radius, double endRadius, params Point[] path)
    {
        var points = Spline.Through([.. path.Select(point => point.Vector)], steps: 8);
        float RadiusAt(int i) => (float)double.Lerp(radius, endRadius, i / (points.Count - 1.0));
        return Chain([.. points.Select((point, i) => new Vector4(point, RadiusAt(i)))]);
    }

    /// <summary>A cylinder with flat ends, or a cone if it has a second radius.</summary>
    public static Shape Cylinder(Point from, Point to, double radius, double? endRadius = null, double rounding = 0.04)
    {
        var (length, top) = (Vector3.Distance(from, to), Math.Max((endRadius ?? radius) - rounding, 0.001));
        var side = new Outline(
            (0, rounding),
            (radius - rounding, rounding),
            (top, length - rounding),
            (0, length - rounding)
        );
        return Lathe(rounding, side).Along(from, to.Vector - from);
    }

    /// <summary>A torus, lying flat unless it is given another axis.</summary>
    public static Shape Ring(Point centre, double radius, double thickness, Point? axis = null)
    {
        var (major, minor) = ((float)radius, (float)thickness);
        return new FieldShape(
            Extent.Around(Vector3.Zero, new Vector3(major + minor, minor, major + minor)),
            p => new Vector2(FromAxis(p) - major, p.Y).Length() - minor
        ).Along(centre, axis ?? Vector3.UnitY);
    }

    /// <summary>Turns an outline of (radius, height) round the Y axis, and pads it to round its corners.</summary>
    public static Shape Lathe(double padding, Outline outline)
    {
        var (min, max) = outline.Bounds;
        return new FieldShape(
            new Extent(new Vector3(-max.X, min.Y, -max.X), new Vector3(max.X, max.Y, max.X)).Grown((float)padding),
            p => outline.Distance(new Vector2(FromAxis(p) + 1e-6f, p.Y), ignoreAxis: true) - (float)padding
        );
    }

    /// <summary>Gives an outline in the XY plane a depth to either side, and pads it to round its edges.</summary>
    public static Shape Extrusion(double depth, double padding, Outline outline) =>
        new FieldShape(
            new Extent(
                outline.Bounds.Min with
                {
                    Z = -(float)depth,
                },
                outline.Bounds.Max with
                {
                    Z = (float)depth,
                }
            ).Grown((float)padding),
            p =>
            {
                var q = new Vector2(outline.Distance(p.AsVector2()), MathF.Abs(p.Z) - (float)(depth - padding));
                return Vector2.MaxNative(q, Vector2.Zero).Length() + Math.Min(Math.Max(q.X, q.Y), 0) - (float)padding;
            }
        );

    /// <summary>Everything between two heights: a region for stripes.</summary>
    public static Shape Band(double from, double to) =>
        Box((0, (from + to) / 2, 0), (Far, (to - from) / 2, Far), rounding: 0);

    public static Shape Above(double height) => Band(height, Far);

    public static Shape Below(double height) => Band(-Far, height);

    /// <summary>Everything between two depths.</summary>
    public static Shape Slice(double from, double to) =>
        Box((0, 0, (from + to) / 2), (Far, Far, (to - from) / 2), rounding: 0);

    /// <summary>Everything between two distances to the side.</summary>
    public static Shape Stripe(double from, double to) =>
        Box(((from + to) / 2, 0, 0), ((to - from) / 2, Far, Far), rounding: 0);

    /// <summary>Everything above a height that rises and falls round the Y axis: icing, scallops, waves.</summary>
    public static Shape AboveWaves(double height, double amplitude, int waves) =>
        new FieldShape(
            Above(height - amplitude).Bounds,
            p => 0.7f * ((float)height + (float)amplitude * MathF.Cos(waves * MathF.Atan2(p.X, p.Z)) - p.Y)
        );

    private static float FromAxis(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    private static float Smallest(Vector3 v) => Math.Min(v.X, Math.Min(v.Y, v.Z));

    /// <summary>Balls (centre, radius) joined by tapering sticks.</summary>
    private static Shape Chain(Vector4[] balls) =>
        new FieldShape(
            balls.Select(ball => Extent.Around(ball.AsVector3(), new Vector3(ball.W))).Aggregate((a, b) => a.With(b)),
            p =>
            {
                var nearest = float.MaxValue;
                for (var i = 1; i < balls.Length; i++)
                    nearest = Math.Min(
                        nearest,
                        ToStick(p - balls[i - 1].AsVector3(), balls[i] - balls[i - 1]) - balls[i - 1].W
                    );
                return nearest;
            }
        );

    /// <summary>The distance to a stick that starts as a point at the origin and widens by W along XYZ.</summary>
    private static float ToStick(Vector3 p, Vector4 stick)
    {
        var axis = stick.AsVector3();
        var length = axis.Length();
        var along = Vector3.Dot(p, axis) / length;
        var aside = MathF.Sqrt(Math.Max(p.LengthSquared() - along * along, 0));

        // On a taper the nearest ball lies towards the thick end, not square to the axis.
        var lean = stick.W / MathF.Sqrt(Math.Max(length * length - stick.W * stick.W, 1e-9f));
        var t = Math.Clamp((along + aside * lean) / length, 0, 1);
        return Vector3.Distance(p, axis * t) - stick.W * t;
    }
}

namespace Velmora.Bake;

/// <summary>What recipes do with shapes: combine, place, repeat and colour them. Angles are in degrees.</summary>
public static class Modelling
{
    /// <summary>Melts shapes onto this one, with a fillet of about that reach.</summary>
    public static Shape Blend(this Shape body, double reach, params Shape[] parts) =>
        parts.Aggregate(body, (whole, part) => new BlendedShape(whole, part, (float)reach));

    public static Shape Carve(this Shape body, double reach, Shape hollow) =>
        new CarvedShape(body, hollow, (float)reach);

    public static Shape Within(this Shape body, Shape region, double reach = 0.06) =>
        new TrimmedShape(body, region, (float)reach);

    /// <summary>One shape for each number from 0, together without a fillet.</summary>
    public static Shape Many(int count, Func<int, Shape> make) =>
        make(0).Blend(0, [.. Enumerable.Range(1, count - 1).Select(make)]);

    public static Shape Move(this Shape body, Point by) => body.Placed(Matrix4x4.CreateTranslation(by));

    public static Shape Scale(this Shape body, double factor) => body.Placed(Matrix4x4.CreateScale((float)factor));

    /// <summary>Stretches each axis. Keep the factors within about two of each other, or fillets grow uneven.</summary>
    public static Shape Stretch(this Shape body, Point factors) => body.Placed(Matrix4x4.CreateScale(factors));

    /// <summary>Turns about X: the top tips to the front.</summary>
    public static Shape Pitch(this Shape body, double angle) => body.Placed(Matrix4x4.CreateRotationX(Radians(angle)));

    /// <summary>Turns about Y: the front swings to +X.</summary>
    public static Shape Yaw(this Shape body, double angle) => body.Placed(Matrix4x4.CreateRotationY(Radians(angle)));

    /// <summary>Turns about Z: the top tips to -X.</summary>
    public static Shape Roll(this Shape body, double angle) => body.Placed(Matrix4x4.CreateRotationZ(Radians(angle)));

    /// <summary>Stands a shape on a point, with its Y axis along a direction.</summary>
    public static Shape Along(this Shape body, Point foot, Point direction) =>
        body.Pitch(90).Placed(Facing(foot, direction));

    /// <summary>Replaces the -X half by the mirror image of the +X half.</summary>
    public static Shape Mirror(this Shape body) => body.Folded(Vector3.UnitX);

    /// <summary>Replaces the back half by the mirror image of the front half.</summary>
    public static Shape MirrorDepth(this Shape body) => body.Folded(Vector3.UnitZ);

    /// <summary>Repeats what stands at the front round the Y axis.</summary>
    public static Shape Around(this Shape body, int count)
    {
        var sector = MathF.Tau / count;
        var turns = Enumerable.Range(0, count).Select(i => MathF.SinCos(i * sector)).ToArray();
        var reach = body.Bounds.Corners.Max(corner => (corner with { Y = 0 }).Length());
        return new WarpedShape(
            body,
            new Extent(new Vector3(-reach, body.Bounds.Min.Y, -reach), new Vector3(reach, body.Bounds.Max.Y, reach)),
            p =>
            {
                var (sin, cos) = turns[((int)MathF.Round(MathF.Atan2(p.X, p.Z) / sector) + count) % count];
                return new Vector3(p.X * cos - p.Z * sin, p.Y, p.X * sin + p.Z * cos);
            }
        );
    }

    /// <summary>Repeats a shape in a straight line.</summary>
    public static Shape Row(this Shape body, int count, Point step)
    {
        var (first, perStep) = (body.Bounds.Centre, step.Vector / step.Vector.LengthSquared());
        return new WarpedShape(
            body,
            body.Bounds.With(body.Move(step.Vector * (count - 1)).Bounds),
            p => p - step.Vector * Math.Clamp(MathF.Round(Vector3.Dot(p - first, perStep)), 0, count - 1)
        );
    }

    public static Shape In(this Shape body, Accent accent) => new ColouredShape(body, accent);

    /// <summary>Colours the surface wherever it lies inside one of the regions.</summary>
    public static Shape Paint(this Shape body, Accent accent, params Shape[] regions) =>
        regions.Aggregate(body, (painted, region) => painted.Paint(region.In(accent)));

    /// <summary>Gives the surface the region's own accents.</summary>
    public static Shape Paint(this Shape body, Shape region) => body.Emboss(0, region);

    /// <summary>Paints, and raises the painted surface; a negative height engraves it.</summary>
    public static Shape Emboss(this Shape body, double height, Shape region) =>
        new PaintedShape(body, region, (float)height);

    /// <summary>Puts an ornament, modelled at the origin and facing +Z, on the host's surface nearest to a point.</summary>
    public static Shape On(this Shape ornament, Shape host, Point near)
    {
        var spot = host.SurfaceNear(near);
        return ornament.Placed(Facing(spot, host.NormalAt(spot)));
    }

    /// <summary>Paints a flat ornament on the surface nearest to a point.</summary>
    public static Shape Stamp(this Shape body, Shape ornament, params Point[] spots) => body.Stamp(0, ornament, spots);

    /// <summary>Stamps an ornament in relief.</summary>
    public static Shape Stamp(this Shape body, double height, Shape ornament, params Point[] spots) =>
        spots.Aggregate(body, (painted, near) => painted.Emboss(height, ornament.On(body, near)));

    /// <summary>Sticks a solid ornament on the surface nearest to a point.</summary>
    public static Shape Stick(this Shape body, Shape ornament, params Point[] spots) =>
        spots.Aggregate(body, (whole, near) => whole.Blend(0.025, ornament.On(body, near)));

    private static float Radians(double degrees) => (float)double.DegreesToRadians(degrees);

    private static Matrix4x4 Facing(Vector3 position, Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        return Matrix4x4.CreateWorld(
            position,
            -forward,
            MathF.Abs(forward.Y) > 0.999f ? -Vector3.UnitZ : Vector3.UnitY
        );
    }

    internal static Shape Placed(this Shape body, Matrix4x4 placement)
    {
        Matrix4x4.Invert(placement, out var inverse);
        var bounds = Extent.Of(body.Bounds.Corners.Select(corner => Vector3.Transform(corner, placement)));
        var scale = Enumerable.Range(0, 3).Min(axis => placement.GetRow(axis).Length());
        return new WarpedShape(body, bounds, p => Vector3.Transform(p, inverse), scale);
    }

    private static Shape Folded(this Shape body, Vector3 axis)
    {
        var (min, max) = body.Bounds;
        var flip = Vector3.One - 2 * axis;
        return new WarpedShape(
            body,
            new Extent(min * (Vector3.One - axis) - max * axis, max),
            p => Vector3.Dot(p, axis) < 0 ? p * flip : p
        );
    }
}

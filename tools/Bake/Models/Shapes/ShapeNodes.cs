namespace Velmora.Bake;

/// <summary>A bare primitive.</summary>
internal sealed class FieldShape(Extent bounds, Func<Vector3, float> distance) : Shape(bounds)
{
    public override float Distance(Vector3 p) => distance(p);
}

/// <summary>Two shapes melted together; each keeps its accents up to the middle of the fillet.</summary>
internal sealed class BlendedShape(Shape a, Shape b, float reach) : Shape(a.Bounds.With(b.Bounds).Grown(reach / 4))
{
    public override float Distance(Vector3 p)
    {
        var toA = a.Distance(p);
        return b.Bounds.IsBeyond(p, toA + reach) ? toA : SmoothMin(toA, b.Distance(p), reach);
    }

    public override Accent AccentAt(Vector3 p)
    {
        // On the surface the nearer shape is at most a quarter of the reach away.
        if (b.Bounds.IsBeyond(p, reach / 4 + 4 * AccentBorder))
            return a.AccentAt(p);
        return Inside(b.Distance(p) - a.Distance(p), 1.4f * AccentBorder) switch
        {
            0 => a.AccentAt(p),
            1 => b.AccentAt(p),
            var share => Accent.Mix(a.AccentAt(p), b.AccentAt(p), share),
        };
    }
}

/// <summary>A shape with another taken away.</summary>
internal sealed class CarvedShape(Shape body, Shape hollow, float reach) : Shape(body.Bounds)
{
    public override float Distance(Vector3 p)
    {
        var toBody = body.Distance(p);
        return hollow.Bounds.IsBeyond(p, reach - toBody) ? toBody : -SmoothMin(-toBody, hollow.Distance(p), reach);
    }

    public override Accent AccentAt(Vector3 p) =>
        Accent.Mix(body.AccentAt(p), hollow.AccentAt(p), Inside(hollow.Distance(p) + body.Distance(p), AccentBorder));
}

/// <summary>The part of a shape that lies inside a region.</summary>
internal sealed class TrimmedShape(Shape body, Shape region, float reach)
    : Shape(
        new Extent(Vector3.Max(body.Bounds.Min, region.Bounds.Min), Vector3.Min(body.Bounds.Max, region.Bounds.Max))
    )
{
    public override float Distance(Vector3 p) => -SmoothMin(-body.Distance(p), -region.Distance(p), reach);

    public override Accent AccentAt(Vector3 p) => body.AccentAt(p);
}

/// <summary>A shape all in one accent.</summary>
internal sealed class ColouredShape(Shape body, Accent accent) : Shape(body.Bounds)
{
    public override float Distance(Vector3 p) => body.Distance(p);

    public override Accent AccentAt(Vector3 p) => accent;
}

/// <summary>A shape that takes a region's accents where the region meets it, and may stand out or sink in there.</summary>
internal sealed class PaintedShape(Shape body, Shape region, float height)
    : Shape(body.Bounds.Grown(Math.Max(height, 0)))
{
    private const float Shoulder = 0.025f;

    public override float Distance(Vector3 p) =>
        height == 0 || region.Bounds.IsBeyond(p, Shoulder)
            ? body.Distance(p)
            : body.Distance(p) - height * Inside(region.Distance(p), Shoulder);

    public override Accent AccentAt(Vector3 p) =>
        (region.Bounds.IsBeyond(p, AccentBorder) ? 0 : Inside(region.Distance(p), AccentBorder)) switch
        {
            0 => body.AccentAt(p),
            1 => region.AccentAt(p),
            var share => Accent.Mix(body.AccentAt(p), region.AccentAt(p), share),
        };
}

/// <summary>A shape seen through a map of space: moved, mirrored or repeated.</summary>
internal sealed class WarpedShape(Shape body, Extent bounds, Func<Vector3, Vector3> toBody, float scale = 1)
    : Shape(bounds)
{
    public override float Distance(Vector3 p) => body.Distance(toBody(p)) * scale;

    public override Accent AccentAt(Vector3 p) => body.AccentAt(toBody(p));
}

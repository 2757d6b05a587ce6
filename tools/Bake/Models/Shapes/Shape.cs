namespace Velmora.Bake;

/// <summary>A solid given by the signed distance to its surface, negative inside, with an accent at every point.</summary>
public abstract class Shape(Extent bounds)
{
    /// <summary>Half the width of the border between two accents: about a texel, so that it is smooth but crisp.</summary>
    protected const float AccentBorder = 0.0055f;

    /// <summary>Holds the whole solid, perhaps loosely.</summary>
    public Extent Bounds { get; } = bounds;

    /// <summary>Joins two shapes with a fillet just wide enough to hide the crease.</summary>
    public static Shape operator +(Shape a, Shape b) => a.Blend(0.04, b);

    /// <summary>Carves the second shape out of the first; the hollow takes the second's accent.</summary>
    public static Shape operator -(Shape a, Shape b) => a.Carve(0.06, b);

    public abstract float Distance(Vector3 p);

    public virtual Accent AccentAt(Vector3 p) => Accent.Bare;

    public Vector3 NormalAt(Vector3 p)
    {
        var slope = Vector3.Zero;
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)])
            slope += corner * Distance(p + corner * 0.005f);
        return slope.LengthSquared() > 1e-16f ? Vector3.Normalize(slope) : Vector3.UnitY;
    }

    /// <summary>Walks from a point near the surface onto it.</summary>
    public Vector3 SurfaceNear(Vector3 p, int steps = 12)
    {
        for (var i = 0; i < steps; i++)
            p -= NormalAt(p) * Distance(p);
        return p;
    }

    /// <summary>1 well inside, 0 well outside, and an S-curve within <paramref name="border"/> of the surface.</summary>
    protected static float Inside(float distance, float border)
    {
        var t = Math.Clamp(0.5f - distance / (2 * border), 0, 1);
        return t * t * (3 - 2 * t);
    }

    protected static float SmoothMin(float a, float b, float reach)
    {
        var overlap = reach - MathF.Abs(a - b);
        var min = a < b ? a : b;
        return overlap > 0 ? min - overlap * overlap / (4 * reach) : min;
    }
}

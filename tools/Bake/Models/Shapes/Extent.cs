/*
 * Holds the bounds that shapes and meshes are measured and placed by. Boxes grow by union: Of
 * turns each point into a box of no size and merges them through With. Nothing checks that Min is
 * below Max.
 */
namespace Velmora.Bake;

/// <summary>An axis-aligned box around something.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public float LongestSide => Math.Max(Size.X, Math.Max(Size.Y, Size.Z));

    public IEnumerable<Vector3> Corners
    {
        get
        {
            // The bits of i choose Min or Max for X, Y and Z: 5 gives Max.X, Min.Y, Max.Z.
            for (var i = 0; i < 8; i++)
                yield return Min + Size * new Vector3(i & 1, (i >> 1) & 1, i >> 2);
        }
    }

    public static Extent Around(Vector3 centre, Vector3 reach) => new(centre - reach, centre + reach);

    /// <summary>
    /// Needs at least one point; Aggregate throws on an empty sequence.
    /// </summary>
    public static Extent Of(IEnumerable<Vector3> points) =>
        points.Select(point => new Extent(point, point)).Aggregate((a, b) => a.With(b));

    public Extent With(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Extent Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>Whether the point is outside and more than that far away.</summary>
    public bool IsBeyond(Vector3 point, float distance) =>
        Vector3.DistanceSquared(point, Vector3.ClampNative(point, Min, Max)) > (distance > 0 ? distance * distance : 0);
}

namespace Velmora.Presentation;

/// <summary>
/// A path of joined cubic segments: anchor, control, control, anchor and so on. Each segment takes a share of the
/// range 0 to 1 by its estimated length.
/// </summary>
[ClonedDeeply]
public sealed class BezierPath
{
    private readonly List<Vector3> points;
    private readonly List<float> segmentWeights = [];

    /// <summary>One S-shaped segment from <paramref name="offset"/> left of the centre to as far right of it.</summary>
    public BezierPath(Vector3 center, float offset)
        : this(
            center + new Vector3(-1, 0, 0) * offset,
            center + new Vector3(-0.5f, 0.5f, 0) * offset,
            center + new Vector3(0.5f, -0.5f, 0) * offset,
            center + new Vector3(1, 0, 0) * offset
        ) { }

    public BezierPath(Vector3 start, Vector3 startControl, Vector3 endControl, Vector3 end)
    {
        points = [start, startControl, endControl, end];
        RecalculateSegmentWeights();
    }

    // For cloning.
    private BezierPath()
        : this(Vector3.Zero, 1) { }

    public int SegmentsCount => points.Count / 3;

    public int PointsCount => points.Count;

    /// <summary>An anchor takes its controls along; a control turns its partner, so that the path stays smooth.</summary>
    public Vector3 this[int i]
    {
        get => points[i];
        set
        {
            if (i % 3 == 0)
                MoveAnchor(i, value - points[i]);
            else
                MoveControl(i, value);
            RecalculateSegmentWeights();
        }
    }

    public static Vector3 QuadraticBezier(Vector3 a, Vector3 b, Vector3 c, float weight) =>
        Vectors.Lerp(Vectors.Lerp(a, b, weight), Vectors.Lerp(b, c, weight), weight);

    public static Vector3 CubicBezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float weight) =>
        Vectors.Lerp(QuadraticBezier(a, b, c, weight), QuadraticBezier(b, c, d, weight), weight);

    public Vector3 Lerp01(float lerp01)
    {
        if (lerp01 >= 1)
            return points[^1];

        // The weights may add up to a hair less than 1, so the last segment takes whatever is left.
        var (t, segment) = (MathF.Max(lerp01, 0), 0);
        while (segment < SegmentsCount - 1 && t > segmentWeights[segment])
            t -= segmentWeights[segment++];

        var (first, weight) = (segment * 3, segmentWeights[segment]);
        return CubicBezier(
            points[first],
            points[first + 1],
            points[first + 2],
            points[first + 3],
            weight > 0 ? t / weight : 0
        );
    }

    public void AddSegment(Vector3 anchor)
    {
        var mirrored = 2 * points[^1] - points[^2];
        points.AddRange(mirrored, (mirrored + anchor) / 2, anchor);
        RecalculateSegmentWeights();
    }

    /// <summary>Does nothing for a control point, or when only one segment is left.</summary>
    public void RemoveAnchor(int i)
    {
        if (i % 3 != 0 || SegmentsCount <= 1)
            return;
        points.RemoveRange(
            i == 0 ? 0
                : i == points.Count - 1 ? i - 2
                : i - 1,
            3
        );
        RecalculateSegmentWeights();
    }

    /// <summary>Fills an array of four points; anything else, or a segment that does not exist, is ignored.</summary>
    public void GetSegment(Vector3[] array, int segmentIndex)
    {
        if (array.Length == 4 && (uint)segmentIndex < SegmentsCount)
            points.CopyTo(segmentIndex * 3, array, 0, 4);
    }

    public void RecalculateSegmentWeights()
    {
        var lengths = Enumerable.Range(0, SegmentsCount).Select(EstimateLength).ToArray();
        var total = lengths.Sum();
        segmentWeights.Clear();
        segmentWeights.AddRange(lengths.Select(length => total > 0 ? length / total : 0));
    }

    // The chord and half of the control polygon.
    private float EstimateLength(int segment)
    {
        float Distance(int from, int to) => Vector3.Distance(points[segment * 3 + from], points[segment * 3 + to]);
        return Distance(0, 3) + (Distance(0, 1) + Distance(1, 2) + Distance(2, 3)) / 2;
    }

    private void MoveAnchor(int i, Vector3 delta)
    {
        for (var moved = Math.Max(i - 1, 0); moved <= Math.Min(i + 1, points.Count - 1); moved++)
            points[moved] += delta;
    }

    private void MoveControl(int i, Vector3 position)
    {
        points[i] = position;
        var towardsAnchor = i % 3 == 2 ? 1 : -1;
        var (anchor, partner) = (points[i + towardsAnchor], i + 2 * towardsAnchor);
        if ((uint)partner < points.Count)
            points[partner] = anchor + (anchor - position).Normalized * Vector3.Distance(anchor, points[partner]);
    }
}

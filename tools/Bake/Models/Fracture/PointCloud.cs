using System.Runtime.InteropServices;

namespace Velmora.Bake;

/// <summary>Points that are sorted into Voronoi cells thousands of times, and so are kept in the form that SIMD likes.</summary>
internal sealed class PointCloud(Vector3[] points)
{
    private readonly Vector<float>[] xs = Lanes(points, axis: 0);
    private readonly Vector<float>[] ys = Lanes(points, axis: 1);
    private readonly Vector<float>[] zs = Lanes(points, axis: 2);
    private readonly Vector<int>[] cells = new Vector<int>[points.Length / Vector<int>.Count + 1];

    public Vector3[] Points => points;

    /// <summary>For each point, the number of the nearest seed. The next call overwrites the answer.</summary>
    public ReadOnlySpan<int> CellsOf(Vector3[] seeds)
    {
        for (var i = 0; i < cells.Length; i++)
        {
            var (nearest, cell) = (new Vector<float>(float.MaxValue), Vector<int>.Zero);
            for (var seed = 0; seed < seeds.Length; seed++)
            {
                var x = xs[i] - new Vector<float>(seeds[seed].X);
                var y = ys[i] - new Vector<float>(seeds[seed].Y);
                var z = zs[i] - new Vector<float>(seeds[seed].Z);
                var distance = x * x + y * y + z * z;
                cell = Vector.ConditionalSelect(Vector.LessThan(distance, nearest), new Vector<int>(seed), cell);
                nearest = Vector.MinNative(distance, nearest);
            }
            cells[i] = cell;
        }
        return MemoryMarshal.Cast<Vector<int>, int>(cells)[..points.Length];
    }

    private static Vector<float>[] Lanes(Vector3[] points, int axis)
    {
        var lanes = new Vector<float>[points.Length / Vector<float>.Count + 1];
        Array.ConvertAll(points, point => point[axis]).CopyTo(MemoryMarshal.Cast<Vector<float>, float>(lanes.AsSpan()));
        return lanes;
    }
}

using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>
/// A mesh's vertices, laid out to find the furthest one in a direction several at a time. That is all
/// <see cref="Gjk"/> asks of a hull, so none is ever built.
/// </summary>
internal sealed class PointCloud
{
    private static readonly ConditionalWeakTable<Mesh, PointCloud> Cache = [];

    private readonly float[] xs;
    private readonly float[] ys;
    private readonly float[] zs;

    private PointCloud(Vector3[] vertices)
    {
        // The last batch is filled up by going round again.
        var length = (vertices.Length / Vector<float>.Count + 1) * Vector<float>.Count;
        (xs, ys, zs) = (new float[length], new float[length], new float[length]);
        for (var i = 0; i < length && vertices.Length > 0; i++)
        {
            var vertex = vertices[i % vertices.Length];
            (xs[i], ys[i], zs[i]) = (vertex.X, vertex.Y, vertex.Z);
            Centroid += vertex / length;
        }
    }

    public Vector3 Centroid { get; }

    public static PointCloud Of(Mesh mesh) => Cache.GetValue(mesh, static mesh => new(mesh.Vertices));

    public Vector3 Furthest(Vector3 direction)
    {
        var (reach, index) = (new Vector<float>(float.NegativeInfinity), Vector<int>.Zero);
        for (var i = 0; i < xs.Length; i += Vector<float>.Count)
        {
            var dots =
                new Vector<float>(xs, i) * direction.X
                + new Vector<float>(ys, i) * direction.Y
                + new Vector<float>(zs, i) * direction.Z;
            index = Vector.ConditionalSelect(
                Vector.GreaterThan(dots, reach),
                Vector<int>.Indices + new Vector<int>(i),
                index
            );
            reach = Vector.Max(dots, reach);
        }

        // Ties go to the lowest index, so that the answer does not depend on the processor's vector width.
        var lane = 0;
        for (var i = 1; i < Vector<float>.Count; i++)
            if (reach[i] > reach[lane] || reach[i] == reach[lane] && index[i] < index[lane])
                lane = i;
        return new(xs[index[lane]], ys[index[lane]], zs[index[lane]]);
    }
}

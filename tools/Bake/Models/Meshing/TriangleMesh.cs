namespace Velmora.Bake;

/// <summary>Three indices into a list of vertices, wound so that <c>Cross(B - A, C - A)</c> points outward.</summary>
public readonly record struct Triangle(int A, int B, int C)
{
    /// <summary>The corner of that number, counting on round the triangle.</summary>
    public int this[int corner] =>
        (corner % 3) switch
        {
            0 => A,
            1 => B,
            _ => C,
        };

    public bool Has(int vertex) => A == vertex || B == vertex || C == vertex;

    public Triangle Map(Func<int, int> map) => new(map(A), map(B), map(C));

    /// <summary>The corners' values, mixed by barycentric weights.</summary>
    public Vector3 Mix(Vector3[] values, Vector3 weights) =>
        values[A] * weights.X + values[B] * weights.Y + values[C] * weights.Z;
}

/// <summary>Bare geometry: positions, and triangles between them.</summary>
public sealed record TriangleMesh(Vector3[] Positions, Triangle[] Triangles)
{
    public Extent Bounds => Extent.Of(Positions);

    public float Area => (float)Triangles.Sum(t => (double)AreaOf(t));

    /// <summary>Meaningful for a closed mesh only; negative if it is inside out.</summary>
    public float Volume =>
        (float)Triangles.Sum(t => Vector3.Dot(Positions[t.A], Vector3.Cross(Positions[t.B], Positions[t.C])) / 6.0);

    /// <summary>Whether every edge is also run the other way, by the triangle across it.</summary>
    public bool IsClosed => Edges().ToHashSet().SetEquals(Edges().Select(edge => (edge.To, edge.From)));

    /// <summary>The triangle's outward normal, as long as its area is large.</summary>
    public Vector3 FacingOf(Triangle t) =>
        Vector3.Cross(Positions[t.B] - Positions[t.A], Positions[t.C] - Positions[t.A]) / 2;

    public float AreaOf(Triangle t) => FacingOf(t).Length();

    public Vector3 CentreOf(Triangle t) => (Positions[t.A] + Positions[t.B] + Positions[t.C]) / 3;

    /// <summary>Every triangle's three edges, in the direction of its winding.</summary>
    public IEnumerable<(int From, int To)> Edges()
    {
        foreach (var triangle in Triangles)
            for (var corner = 0; corner < 3; corner++)
                yield return (triangle[corner], triangle[corner + 1]);
    }

    /// <summary>A mesh of some of the triangles, without the vertices that they do not use.</summary>
    public TriangleMesh Only(IEnumerable<Triangle> triangles)
    {
        var used = new Numbering<int>();
        Triangle[] kept = [.. triangles.Select(t => t.Map(used.Of))];
        return new([.. used.Items.Select(vertex => Positions[vertex])], kept);
    }

    /// <summary>The same surface with one vertex for each position, so that seams no longer part it.</summary>
    public TriangleMesh Welded()
    {
        var places = new Numbering<Vector3>();
        Triangle[] triangles = [.. Triangles.Select(t => t.Map(vertex => places.Of(Positions[vertex])))];
        return new([.. places.Items], triangles);
    }

    /// <summary>The parts that share no vertex with one another.</summary>
    public List<TriangleMesh> Parts()
    {
        var groups = new DisjointSets(Positions.Length);
        foreach (var (from, to) in Edges())
            groups.Join(from, to);
        return [.. Triangles.GroupBy(t => groups.Find(t.A)).Select(Only)];
    }
}

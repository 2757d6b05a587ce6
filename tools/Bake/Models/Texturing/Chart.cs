namespace Velmora.Bake;

/// <summary>A connected patch of triangles that all face much the same way, pressed flat without overlapping itself.</summary>
internal sealed class Chart
{
    /// <summary>The cosine of the steepest slope allowed, and so the least texel density against the greatest.</summary>
    private const float MinFacing = 0.66f;

    private const float BucketSize = 0.12f;

    private readonly Dictionary<(int, int), List<Vector2[]>> buckets = [];

    private Chart(Vector3 axis) => Flatten = Directions.Flatten(axis);

    public List<int> Triangles { get; } = [];

    public Func<Vector3, Vector2> Flatten { get; }

    /// <summary>Divides the whole surface into charts.</summary>
    public static List<Chart> Cover(TriangleMesh mesh)
    {
        var neighbours = Neighbours(mesh);
        Vector3[] normals = [.. mesh.Triangles.Select(t => Vector3.Normalize(mesh.FacingOf(t)))];
        var taken = new bool[normals.Length];

        List<int> Flood(int seed, Vector3 axis, Func<int, bool> accept)
        {
            List<int> patch = [seed];
            HashSet<int> seen = [seed];
            accept(seed);
            for (var i = 0; i < patch.Count; i++)
                foreach (var next in neighbours[patch[i]])
                    if (!taken[next] && Vector3.Dot(normals[next], axis) > MinFacing && seen.Add(next) && accept(next))
                        patch.Add(next);
            return patch;
        }

        // Starting where the surface faces along an axis gives flat sides one chart each, and a ball six.
        List<Chart> charts = [];
        foreach (var seed in Enumerable.Range(0, normals.Length).OrderByDescending(i => Squareness(normals[i])))
        {
            if (taken[seed])
                continue;
            var trial = Flood(seed, normals[seed], _ => true);
            var mean = Vector3.Normalize(
                trial.Aggregate(Vector3.Zero, (sum, i) => sum + mesh.FacingOf(mesh.Triangles[i]))
            );
            var axis = Vector3.Dot(mean, normals[seed]) > MinFacing ? mean : normals[seed];

            var chart = new Chart(axis);
            chart.Triangles.AddRange(Flood(seed, axis, i => chart.TryClaim(mesh, mesh.Triangles[i])));
            chart.Triangles.ForEach(i => taken[i] = true);
            charts.Add(chart);
        }
        return charts;
    }

    private static float Squareness(Vector3 normal) => (normal * normal).LengthSquared();

    private static int[][] Neighbours(TriangleMesh mesh)
    {
        var owners = mesh.Edges().Index().ToDictionary(edge => edge.Item, edge => edge.Index / 3);
        return [.. mesh.Edges().Select(edge => owners[(edge.To, edge.From)]).Chunk(3)];
    }

    /// <summary>Whether one of the first triangle's edges has the whole of the second on its outer side.</summary>
    private static bool Excludes(Vector2[] first, Vector2[] second)
    {
        for (var i = 0; i < 3; i++)
        {
            var (from, edge) = (first[i], first[(i + 1) % 3] - first[i]);
            var separates = true;
            foreach (var corner in second)
                separates &= Raster.Cross(edge, corner - from) < 1e-8f;
            if (separates)
                return true;
        }
        return false;
    }

    /// <summary>Takes the triangle's place in the plane unless it is taken: a surface can wind back over itself.</summary>
    private bool TryClaim(TriangleMesh mesh, Triangle t)
    {
        Vector2[] flat = [Flatten(mesh.Positions[t.A]), Flatten(mesh.Positions[t.B]), Flatten(mesh.Positions[t.C])];
        var (min, max) = (flat.Aggregate(Vector2.Min) / BucketSize, flat.Aggregate(Vector2.Max) / BucketSize);
        List<List<Vector2[]>> touched = [];
        for (var y = (int)MathF.Floor(min.Y); y <= max.Y; y++)
        for (var x = (int)MathF.Floor(min.X); x <= max.X; x++)
            touched.Add(buckets.TryGetValue((x, y), out var bucket) ? bucket : buckets[(x, y)] = []);

        if (touched.Any(bucket => bucket.Any(other => !Excludes(flat, other) && !Excludes(other, flat))))
            return false;
        touched.ForEach(bucket => bucket.Add(flat));
        return true;
    }
}

namespace Velmora.Bake;

/// <summary>Fills flat outlines with triangles.</summary>
internal static class EarClipper
{
    /// <summary>Fills each loop among a face's edges. A hole comes out as a lid that faces the wrong way.</summary>
    public static IEnumerable<Triangle> Fill(Polyhedron.Face face, List<Vector3> positions)
    {
        var flatten = Directions.Flatten(Vector3.Normalize(face.Normal));
        var next = face.Edges.ToDictionary(edge => edge.From, edge => edge.To);
        foreach (var (start, _) in face.Edges)
        {
            List<(int Vertex, Vector2 At)> loop = [];
            for (var vertex = start; next.Remove(vertex, out var following); vertex = following)
                loop.Add((vertex, flatten(positions[vertex])));

            while (loop.Count >= 3)
            {
                var tip = BestEar(loop);
                yield return new(
                    loop[(tip + loop.Count - 1) % loop.Count].Vertex,
                    loop[tip].Vertex,
                    loop[(tip + 1) % loop.Count].Vertex
                );
                loop.RemoveAt(tip);
            }
        }
    }

    /// <summary>The corner with the shortest cut across it that can be cut off; this keeps slivers short.</summary>
    private static int BestEar(List<(int Vertex, Vector2 At)> loop)
    {
        var (best, shortest) = (0, float.MaxValue);
        for (var i = 0; i < loop.Count; i++)
        {
            var (a, b, c) = (loop[(i + loop.Count - 1) % loop.Count].At, loop[i].At, loop[(i + 1) % loop.Count].At);
            var length = Vector2.DistanceSquared(a, c);
            if (length < shortest && Raster.Cross(b - a, c - b) > 0 && !HoldsCorner(a, b, c, loop))
                (best, shortest) = (i, length);
        }
        return best;
    }

    private static bool HoldsCorner(Vector2 a, Vector2 b, Vector2 c, List<(int Vertex, Vector2 At)> loop)
    {
        foreach (var (_, p) in loop)
        {
            var inside =
                Raster.Cross(b - a, p - a) >= 0 && Raster.Cross(c - b, p - b) >= 0 && Raster.Cross(a - c, p - c) >= 0;
            if (inside && p != a && p != b && p != c)
                return true;
        }
        return false;
    }
}

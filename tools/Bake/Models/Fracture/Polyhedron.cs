namespace Velmora.Bake;

/// <summary>
/// A closed solid that planes can be cut off. A face is just the directed edges round it, so that a cut face may have
/// any outline and needs triangles only once the last cut is made.
/// </summary>
internal sealed record Polyhedron(List<Vector3> Positions, List<Polyhedron.Face> Faces)
{
    /// <param name="Source">The mesh's triangle that the face is part of; for a cut, the number given with the plane.</param>
    public sealed record Face(bool IsCut, int Source, Vector3 Normal, List<(int From, int To)> Edges);

    public static Polyhedron Of(TriangleMesh mesh) =>
        new(
            [.. mesh.Positions],
            [
                .. mesh.Triangles.Select(
                    (t, i) => new Face(false, i, mesh.FacingOf(t), [(t.A, t.B), (t.B, t.C), (t.C, t.A)])
                ),
            ]
        );

    /// <summary>The part behind the plane, with the opening closed by a new face.</summary>
    public Polyhedron Behind(Plane plane, int source)
    {
        var cut = new Cut(plane, Positions);
        List<Face> faces = [.. Faces.Select(cut.Trim).OfType<Face>()];
        if (cut.Rim.Count > 0)
            faces.Add(new Face(true, source, plane.Normal, cut.Rim));
        return new(cut.Positions, faces);
    }

    private sealed class Cut(Plane plane, List<Vector3> positions)
    {
        private readonly List<float> heights = positions.ConvertAll(p => Plane.DotCoordinate(plane, p));
        private readonly Dictionary<(int, int), int> crossings = [];

        public List<Vector3> Positions { get; } = [.. positions];

        public List<(int From, int To)> Rim { get; } = [];

        /// <summary>What is left of a face, if anything.</summary>
        public Face? Trim(Face face)
        {
            var cornersKept = 0;
            foreach (var (from, _) in face.Edges)
                cornersKept += heights[from] < 0 ? 1 : 0;
            return cornersKept == 0 ? null
                : cornersKept == face.Edges.Count ? face
                : Split(face);
        }

        private Face Split(Face face)
        {
            List<(int, int)> kept = [];
            List<int> exits = [];
            List<int> entries = [];
            foreach (var (from, to) in face.Edges)
            {
                var (startsBehind, endsBehind) = (heights[from] < 0, heights[to] < 0);
                if (startsBehind && endsBehind)
                    kept.Add((from, to));
                else if (startsBehind)
                {
                    exits.Add(Crossing(from, to));
                    kept.Add((from, exits[^1]));
                }
                else if (endsBehind)
                {
                    entries.Add(Crossing(to, from));
                    kept.Add((entries[^1], to));
                }
            }

            // Along the line where the plane meets the face, each exit is followed by the entry that it leads to.
            var line = Vector3.Cross(face.Normal, plane.Normal);
            float Along(int vertex) => Vector3.Dot(Positions[vertex], line);
            foreach (var (exit, entry) in exits.OrderBy(Along).Zip(entries.OrderBy(Along)))
            {
                kept.Add((exit, entry));
                Rim.Add((entry, exit));
            }
            return face with { Edges = kept };
        }

        private int Crossing(int behind, int beyond)
        {
            if (crossings.TryAdd((behind, beyond), Positions.Count))
                Positions.Add(
                    Vector3.Lerp(
                        Positions[behind],
                        Positions[beyond],
                        heights[behind] / (heights[behind] - heights[beyond])
                    )
                );
            return crossings[(behind, beyond)];
        }
    }
}

namespace Velmora.Bake;

/// <summary>Breaks a model along the walls of Voronoi cells.</summary>
internal static class Fracturer
{
    private const int Attempts = 60;

    /// <summary>The first fracture that keeps the rules or, failing that, the last one tried.</summary>
    public static BrokenModel Search(Sculpture sculpture, ModelMesh solid, int pieces)
    {
        var search = new SeedSearch(sculpture);

        for (var attempt = 1; ; attempt++)
        {
            var broken = Cut(sculpture.Mesh, solid, search.Next(pieces));
            if (attempt == Attempts || !FragmentRules.Breaches(broken, solid).Any())
                return broken;
        }
    }

    /// <param name="surface">The solid without its seams, triangle for triangle.</param>
    public static BrokenModel Cut(TriangleMesh surface, ModelMesh solid, Vector3[] seeds)
    {
        static string NameOf(int cell) => $"Fragment{cell + 1:00}";

        var whole = Polyhedron.Of(surface);
        List<ModelFragment> fragments = [];
        List<FragmentContact> contacts = [];
        for (var cell = 0; cell < seeds.Length; cell++)
        {
            var piece = CellOf(whole, seeds, cell);
            var mesh = Dress(piece, solid);
            fragments.Add(new(NameOf(cell), mesh, mesh.Geometry.Volume));

            foreach (var face in piece.Faces.Where(face => face.IsCut && face.Source > cell))
            {
                var (centroid, area) = CutFace.Towards(mesh, face.Normal);
                contacts.Add(new(NameOf(cell), NameOf(face.Source), face.Normal, centroid, area));
            }
        }
        return new([.. fragments], [.. contacts]);
    }

    private static Polyhedron CellOf(Polyhedron whole, Vector3[] seeds, int cell)
    {
        Plane WallTo(int other)
        {
            var normal = Vector3.Normalize(seeds[other] - seeds[cell]);
            return new Plane(normal, -Vector3.Dot(normal, (seeds[cell] + seeds[other]) / 2));
        }

        // The nearest walls take most away, and leave the others little to do.
        return Enumerable
            .Range(0, seeds.Length)
            .Where(other => other != cell)
            .OrderBy(other => Vector3.Distance(seeds[other], seeds[cell]))
            .Aggregate(whole, (piece, other) => piece.Behind(WallTo(other), other));
    }

    /// <summary>Gives a piece triangles, with the solid's normals and texture on its surface and flat ones on its cuts.</summary>
    private static ModelMesh Dress(Polyhedron piece, ModelMesh solid)
    {
        var vertices = new Numbering<ModelVertex>();
        Triangle[] Fill(bool cuts, Func<Polyhedron.Face, Vector3, ModelVertex> vertexAt) =>
            [
                .. from face in piece.Faces
                where face.IsCut == cuts
                from triangle in EarClipper.Fill(face, piece.Positions)
                select triangle.Map(i => vertices.Of(vertexAt(face, piece.Positions[i]))),
            ];

        var surface = Fill(false, (face, p) => SurfaceVertex(solid, solid.Surface[face.Source], p));
        var cuts = Fill(true, (face, p) => new(p, face.Normal, Directions.Flatten(face.Normal)(p)));
        return new(vertices.Items, surface, cuts);
    }

    private static ModelVertex SurfaceVertex(ModelMesh solid, Triangle t, Vector3 p)
    {
        // At a corner two of the areas are exactly zero, so the triangles that share it get the very same vertex.
        var (a, b, c) = (solid.Positions[t.A] - p, solid.Positions[t.B] - p, solid.Positions[t.C] - p);
        var areas = new Vector3(
            Vector3.Cross(b, c).Length(),
            Vector3.Cross(c, a).Length(),
            Vector3.Cross(a, b).Length()
        );
        var weights = areas / Vector3.Sum(areas);
        var uv = solid.Uvs[t.A] * weights.X + solid.Uvs[t.B] * weights.Y + solid.Uvs[t.C] * weights.Z;
        return new(p, solid.NormalAt(t, weights), uv);
    }
}

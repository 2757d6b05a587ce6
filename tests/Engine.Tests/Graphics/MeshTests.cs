/*
 * Tests meshes built by hand and meshes read from a model file, mostly with one octahedron. The
 * first tests check combining and the search for visible edges, where shared, split and nearly
 * flat corners matter. The others write a GLB in memory with Glb, whole or damaged, and read it
 * back through ModelFile. Its two primitives hold the two halves of Faces, so the reader's
 * sub-meshes can be compared with slices of that array.
 */
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace Velmora.Engine.Tests;

public sealed class MeshTests
{
    /// <summary>
    /// The first four tips go round the equator; index 4 is the -Z tip and index 5 the +Z tip.
    /// </summary>
    private static readonly Vector3[] Tips =
    [
        Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitX,
        -Vector3.UnitY,
        -Vector3.UnitZ,
        Vector3.UnitZ,
    ];
    /// <summary>
    /// The first twelve indices are the four faces around tip 4, the last twelve those around tip
    /// 5. All are wound so that Cross(b - a, c - a) points outwards.
    /// </summary>
    private static readonly int[] Faces = [1, 0, 4, 2, 1, 4, 3, 2, 4, 0, 3, 4, 0, 1, 5, 1, 2, 5, 2, 3, 5, 3, 0, 5];
    /// <summary>
    /// Has to stay below Tips and Faces, because static fields are initialized in the order they
    /// are written.
    /// </summary>
    private static readonly Mesh Octahedron = Mesh.FromTriangles(Tips, Faces);

    [Fact]
    public void Combining_moves_each_part_and_keeps_normals_true_under_uneven_scale()
    {
        var slope = Mesh.FromTriangles([Vector3.UnitY, Vector3.UnitX, new(1, 0, -1)], [0, 1, 2]);

        var combined = Mesh.Combine(
            (Octahedron, Matrix4x4.CreateTranslation(0, 5, 0)),
            (slope, Matrix4x4.CreateScale(4, 1, 1))
        );

        Assert.Equal(new Bounds(new(-1, 0, -1), new(4, 6, 1)), combined.Bounds);
        Assert.Equal([.. Faces, 6, 7, 8], Assert.Single(combined.SubMeshes));
        // The slope's normal points along (1, 1, 0). Stretching x by 4 flattens the slope, so the
        // normal turns to (1, 4, 0); transforming it like a position would give (4, 1, 0). Index 6
        // is the slope's first vertex, after the six tips.
        Assert.Equal(0, Vector3.Distance(new Vector3(1, 4, 0).Normalized, combined.Normals[6]), 1e-5);
    }

    [Fact]
    public void The_silhouette_is_found_across_split_vertices_and_creases_only_on_request()
    {
        // Each face gets three vertices of its own, so neighbours share positions but no indices.
        var faceted = Mesh.FromTriangles(
            [.. Faces.Select(index => Tips[index])],
            [.. Enumerable.Range(0, Faces.Length)]
        );
        List<MeshEdge> rim = [],
            all = [];

        faceted.Edges.FindVisible(new(0, 0, -1, 0), withCreases: false, rim);
        faceted.Edges.FindVisible(new(0, 0, -1, 0), withCreases: true, all);

        // Seen from -Z, the rim is the four equator edges. Creases add the four edges between the
        // visible faces, while the four on the far side stay out.
        Assert.Equal((4, 8), (rim.Count, all.Count));
        // Rim edges run the way the visible face is wound: from (0, 1, 0) to (1, 0, 0) the cross
        // product has z = -1.
        Assert.All(
            rim,
            edge => Assert.Equal(-1, Vector3.Cross(faceted.Vertices[edge.From], faceted.Vertices[edge.To]).Z)
        );
    }

    [Fact]
    public void A_sliver_in_a_flat_face_makes_no_silhouette_inside_it()
    {
        // The middle of the base lies a rounding error inside the line, so the last triangle is wound backwards.
        Vector3[] corners = [new(-1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(0, 1e-7f, 0)];
        var face = new Mesh(corners, [.. corners.Select(_ => -Vector3.UnitZ)], new Vector2[4], [0, 1, 2, 0, 2, 3]);
        List<MeshEdge> rim = [];

        face.Edges.FindVisible(new(0, 0, -1, 0), withCreases: false, rim);

        // The edge between corners 0 and 2, which both triangles share, must be missing.
        Assert.Equal([(0, 1), (1, 2), (2, 3), (3, 0)], rim.Select(edge => (edge.From, edge.To)).Order());
    }

    [Fact]
    public void A_model_file_gives_a_tree_whose_clones_have_current_bounds_and_materials_of_their_own()
    {
        using var host = new WindowlessHost();
        var file = ModelFile.Read(Glb(Faces));

        var piece = host.Scene.Add(file.Template.Clone()).Find("Piece")!;
        piece.Position = new(3, 0, 0);
        var renderer = piece.Get<MeshRenderer>();
        renderer.Materials.Add(new());

        // The second part's indices are not shifted, although each primitive stores the six
        // vertices through accessors of its own.
        Assert.Equal([Faces[..12], Faces[12..]], renderer.Mesh!.SubMeshes);
        Assert.Same(renderer.Mesh, file.FindMesh("Shape"));
        // The octahedron reaches 1 from its centre, so moving the piece to x = 3 gives 2 to 4.
        Assert.Equal(new Bounds(new(2, -1, -1), new(4, 1, 1)), renderer.Bounds);
        Assert.Empty(file.Template.Children[0].Get<MeshRenderer>().Materials);
    }

    [Fact]
    public void A_damaged_model_file_fails_when_it_is_read_and_not_when_it_is_drawn()
    {
        var whole = Glb(Faces);

        Assert.Throws<InvalidDataException>(() => ModelFile.Read([]));
        Assert.Throws<InvalidDataException>(() => ModelFile.Read(whole[..^40]));
        // Index 99 points past the six vertices.
        Assert.Throws<InvalidDataException>(() => ModelFile.Read(Glb([.. Faces[..^1], 99])));
    }

    /// <summary>
    /// Splits the indices into primitives of four triangles each and hangs the mesh on a node below
    /// the root node.
    /// </summary>
    private static byte[] Glb(int[] indices)
    {
        var file = ModelRoot.CreateModel();
        Accessor Store<T>(T[] values, AttributeFormat format, BufferMode mode)
            where T : struct
        {
            var accessor = file.CreateAccessor();
            var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
            accessor.SetData(file.UseBufferView(bytes, target: mode), 0, values.Length, format);
            return accessor;
        }

        var mesh = file.CreateMesh("Shape");
        foreach (var part in indices.Chunk(12))
        {
            var primitive = mesh.CreatePrimitive();
            primitive.SetVertexAccessor("POSITION", Store(Tips, AttributeFormat.Float3, BufferMode.ARRAY_BUFFER));
            primitive.SetVertexAccessor("NORMAL", Store(Tips, AttributeFormat.Float3, BufferMode.ARRAY_BUFFER));
            primitive.SetVertexAccessor(
                "TEXCOORD_0",
                Store(Octahedron.Uvs, AttributeFormat.Float2, BufferMode.ARRAY_BUFFER)
            );
            primitive.IndexAccessor = Store(
                part,
                new(DimensionType.SCALAR, EncodingType.UNSIGNED_INT),
                BufferMode.ELEMENT_ARRAY_BUFFER
            );
        }
        file.DefaultScene = file.UseScene(0);
        file.DefaultScene.CreateNode("toy").CreateNode("Piece").Mesh = mesh;
        // Validation is skipped so that a bad index gets written and it is left to ModelFile to
        // reject it.
        return [.. file.WriteGLB(new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip })];
    }
}

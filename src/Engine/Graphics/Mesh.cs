namespace Velmora.Engine;

/// <summary>
/// Triangles over one set of vertices, in sub-meshes that each take a material. A mesh never changes once made,
/// so renderers, colliders and loader threads share it freely. Cross(b - a, c - a) points out of the surface.
/// </summary>
public sealed class Mesh
{
    private int[]? triangles;
    private MeshEdges? edges;

    /// <exception cref="ArgumentException">The arrays do not fit one another, or a vertex is not a number.</exception>
    public Mesh(Vector3[] vertices, Vector3[] normals, Vector2[] uvs, params int[][] subMeshes)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException("A mesh needs one normal and one UV for each vertex.");
        if (
            subMeshes.Any(indices =>
                indices.Length % 3 != 0 || indices.ContainsAnyExceptInRange(0, vertices.Length - 1)
            )
        )
            throw new ArgumentException("A mesh's indices must form whole triangles of its vertices.");

        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        SubMeshes = subMeshes;
        Bounds = Bounds.Of(vertices);
        if (!float.IsFinite(Bounds.Size.LengthSquared()))
            throw new ArgumentException("A mesh's vertices must be finite.");
    }

    public string Name { get; init; } = "";
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }

    /// <summary>Three vertex indices for each triangle, by sub-mesh.</summary>
    public IReadOnlyList<int[]> SubMeshes { get; }

    /// <summary>The indices of all sub-meshes, one after the other.</summary>
    public int[] Triangles =>
        triangles ??= SubMeshes.Count == 1 ? SubMeshes[0] : [.. SubMeshes.SelectMany(indices => indices)];

    /// <summary>The box around the vertices, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    /// <summary>Which triangles meet at which edge, worked out on first use.</summary>
    public MeshEdges Edges => edges ??= new MeshEdges(this);

    /// <summary>Joins meshes, each moved by its matrix, into one mesh with a single sub-mesh.</summary>
    public static Mesh Combine(params ReadOnlySpan<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        List<Vector3> vertices = [];
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> indices = [];
        foreach (var (mesh, matrix) in parts)
        {
            var first = vertices.Count;
            var normalMatrix = NormalMatrix(matrix);
            vertices.AddRange(mesh.Vertices.Select(vertex => Vector3.Transform(vertex, matrix)));
            normals.AddRange(mesh.Normals.Select(normal => Vector3.TransformNormal(normal, normalMatrix).Normalized));
            uvs.AddRange(mesh.Uvs);
            indices.AddRange(mesh.Triangles.Select(index => first + index));
        }
        return new Mesh([.. vertices], [.. normals], [.. uvs], [.. indices]);
    }

    /// <summary>A mesh with smooth normals and no UVs, for shapes made in code.</summary>
    public static Mesh FromTriangles(Vector3[] vertices, int[] indices)
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i < indices.Length; i += 3)
        {
            var corner = vertices[indices[i]];
            var weighted = Vector3.Cross(vertices[indices[i + 1]] - corner, vertices[indices[i + 2]] - corner);
            foreach (var index in indices.AsSpan(i, 3))
                normals[index] += weighted;
        }
        return new Mesh(
            vertices,
            [.. normals.Select(normal => normal.Normalized)],
            new Vector2[vertices.Length],
            indices
        );
    }

    private static Matrix4x4 NormalMatrix(Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
}

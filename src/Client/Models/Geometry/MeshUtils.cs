/*
 * Builds one displayed mesh out of a model's parts and measures meshes and colliders. Volume and
 * surface area share a single walk over the triangles, SumOverTriangles, and differ only in the
 * measure they hand to it.
 */
namespace Velmora.Client;

/// <summary>Combines and measures meshes.</summary>
public static class MeshUtils
{
    /// <summary>Makes <paramref name="model"/> show the model's solid mesh or, without one, all the filters' meshes.</summary>
    public static MeshObject CombineMeshes(
        SceneObject model,
        ModelData modelData,
        MeshFilter[] meshFilters,
        Material material,
        bool addCollider,
        bool isColliderConvex,
        bool useMatrices
    )
    {
        // The matrices affect only the combined mesh: with them the parts are placed by their
        // world transforms, without them their vertices stay in their own frames.
        var mesh =
            (modelData as ModelAsset)?.SolidMesh
            ?? Mesh.Combine([
                .. meshFilters.Select(part =>
                    (part.Mesh!, useMatrices ? part.Object.LocalToWorld : Matrix4x4.Identity)
                ),
            ]);
        return new(model.Add(new MeshFilter { Mesh = mesh }), model.Add(new MeshRenderer { Material = material }))
        {
            Collider = addCollider ? model.Add(new MeshCollider { Mesh = mesh, Convex = isColliderConvex }) : null,
            Filters = meshFilters,
        };
    }

    /// <summary>The box around the colliders, of which there must be at least one.</summary>
    public static Bounds CalculateBounds(IReadOnlyList<MeshCollider> colliders)
    {
        // Starts from a real box, since an empty one at the origin could stretch the result.
        var bounds = colliders[0].Bounds;
        for (var i = 1; i < colliders.Count; i++)
            bounds = bounds.Including(colliders[i].Bounds);
        return bounds;
    }

    /// <summary>
    /// Adds signed tetrahedra between the origin and each triangle, so the mesh must be closed for
    /// the parts outside it to cancel. Corners (1, 0, 0), (0, 1, 0), (0, 0, 1) contribute 1/6.
    /// </summary>
    public static float VolumeOfMesh(Mesh mesh) => MathF.Abs(SumOverTriangles(mesh, SignedVolumeOfTriangle));

    public static float SignedVolumeOfTriangle(Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Dot(p1, Vector3.Cross(p2, p3)) / 6;

    /// <summary>
    /// The cross product is twice a triangle's area, hence the halving: legs 3 and 4 give 12, so 6.
    /// </summary>
    public static float CalculateSurfaceArea(Mesh mesh) =>
        SumOverTriangles(mesh, (a, b, c) => Vector3.Cross(b - a, c - a).Length()) / 2;

    private static float SumOverTriangles(Mesh mesh, Func<Vector3, Vector3, Vector3, float> measure)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Triangles);
        double sum = 0;
        for (var i = 0; i < indices.Length; i += 3)
            sum += measure(vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
        return (float)sum;
    }
}

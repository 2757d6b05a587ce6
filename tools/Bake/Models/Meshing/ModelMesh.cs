namespace Velmora.Bake;

/// <summary>One vertex as the game draws it.</summary>
public readonly record struct ModelVertex(Vector3 Position, Vector3 Normal, Vector2 Uv);

/// <summary>A mesh as it is shipped: the outer surface and, for a fragment, the cut faces over the same vertex list.</summary>
public sealed record ModelMesh(
    Vector3[] Positions,
    Vector3[] Normals,
    Vector2[] Uvs,
    Triangle[] Surface,
    Triangle[] Cuts
)
{
    public ModelMesh(IReadOnlyList<ModelVertex> vertices, Triangle[] surface, Triangle[] cuts)
        : this(
            [.. vertices.Select(v => v.Position)],
            [.. vertices.Select(v => v.Normal)],
            [.. vertices.Select(v => v.Uv)],
            surface,
            cuts
        ) { }

    public TriangleMesh Geometry => new(Positions, [.. Surface, .. Cuts]);

    public Vector3 NormalAt(Triangle triangle, Vector3 weights) => Vector3.Normalize(triangle.Mix(Normals, weights));
}

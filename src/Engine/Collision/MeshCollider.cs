namespace Velmora.Engine;

/// <summary>The shape of a mesh. It keeps the mesh it was given, whatever the object goes on to show.</summary>
public sealed class MeshCollider : Collider
{
    public required Mesh Mesh { get; init; }

    /// <summary>Rays meet the mesh's hull instead of its triangles. Overlap tests always use the hull.</summary>
    public bool Convex { get; init; }

    internal override Bounds LocalBounds => Mesh.Bounds;
    internal override Vector3 LocalCore => PointCloud.Of(Mesh).Centroid;

    internal override Vector3 Support(Vector3 direction) => PointCloud.Of(Mesh).Furthest(direction);

    internal override bool Raycast(Ray ray, out float distance, out Vector3 normal) =>
        Convex
            ? base.Raycast(ray, out distance, out normal)
            : TriangleTree.Of(Mesh).Raycast(ray, out distance, out normal);

    // The tree takes a few milliseconds to build: better now than under the player's first touch.
    protected override void OnCreate()
    {
        if (!Convex)
            TriangleTree.Of(Mesh);
    }
}

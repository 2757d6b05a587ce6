/*
 * Derives contacts from geometry alone. The fragments are sorted by height, their triangles are
 * unrolled into two lists parallel to that order, and each two whose boxes overlap are searched
 * for a touching triangle. Hits become pairs, from which CreateFragmentsChain reorders the
 * caller's list. One index must mean the same fragment in the sorted list, the corners and the
 * normals.
 */
namespace Velmora.Client;

// For a model without a descriptor: two fragments touch where triangles of theirs meet face to face.
public static partial class FragmentsHelper
{
    public static void ComputeOrvikDataFromMesh(List<Fragment> fragments, List<Pair> pairs, float pairSearchGap)
    {
        // A sorted copy leaves the caller's list alone until the chain is built. The first pair
        // found, where the chain starts, belongs to the highest fragment that touches another.
        List<Fragment> highestFirst = [.. fragments.OrderByDescending(fragment => fragment.Renderer.Bounds.Center.Y)];
        List<Vector3[]> meshes = [];
        List<Vector3[]> faceNormals = [];
        CollectMeshVertices(highestFirst, meshes, faceNormals);
        FindMeshIntersections(meshes, faceNormals, highestFirst, pairs, pairSearchGap);
        CreateFragmentsChain(fragments, pairs);
    }

    /// <summary>Appends for each fragment its triangles' corners in the world, and their normals in the mesh.</summary>
    public static void CollectMeshVertices(
        List<Fragment> fragments,
        List<Vector3[]> meshes,
        List<Vector3[]> faceNormals
    )
    {
        foreach (var fragment in fragments)
        {
            var mesh = fragment.Filter.Mesh!;
            meshes.Add([.. mesh.Triangles.Select(index => fragment.Object.ToWorldPoint(mesh.Vertices[index]))]);
            // One averaged normal per three indices, so triangle t has its normal at t and its
            // corners from 3 * t on.
            faceNormals.Add([
                .. mesh
                    .Triangles.Chunk(3)
                    .Select(face => (mesh.Normals[face[0]] + mesh.Normals[face[1]] + mesh.Normals[face[2]]) / 3),
            ]);
        }
    }

    public static void FindMeshIntersections(
        List<Vector3[]> meshes,
        List<Vector3[]> faceNormals,
        List<Fragment> fragments,
        List<Pair> pairs,
        float pairSearchGap
    )
    {
        var cuts = 0;
        for (var i = 0; i < fragments.Count; i++)
        for (var j = i + 1; j < fragments.Count; j++)
        {
            if (!fragments[i].Renderer.Bounds.Intersects(fragments[j].Renderer.Bounds))
                continue;

            var triangle = MeshesIntersect(
                meshes[i],
                meshes[j],
                faceNormals[i],
                faceNormals[j],
                pairSearchGap,
                out _,
                out var centre
            );
            // Triangle 0 is a valid hit, hence >= 0. The normal is passed unrotated because the
            // Pair constructor turns it by the first fragment's rotation.
            if (triangle >= 0)
                pairs.Add(new Pair(fragments[i], fragments[j], faceNormals[i][triangle], centre, cuts++));
        }
    }

    /// <summary>The first triangle of the first mesh that touches the second, or -1.</summary>
    public static int MeshesIntersect(
        Vector3[] mesh1,
        Vector3[] mesh2,
        Vector3[] meshNormals1,
        Vector3[] meshNormals2,
        float pairSearchGap,
        out float area,
        out Vector3 normalPos
    )
    {
        (area, normalPos) = (0, Vector3.Zero);
        for (var triangle = 0; triangle < meshNormals1.Length; triangle++)
        {
            var (a, b, c) = (mesh1[3 * triangle], mesh1[3 * triangle + 1], mesh1[3 * triangle + 2]);
            for (var corner = 0; corner < mesh2.Length; corner++)
            {
                // Dividing the corner by 3 finds its triangle: corner 7 belongs to triangle 2.
                // Normals (0, 1, 0) and (0, -1, 0) match, since the second is negated first.
                if (
                    Vector3.Distance(a, mesh2[corner]) < pairSearchGap
                    && meshNormals1[triangle].AlmostEqual(-meshNormals2[corner / 3])
                )
                {
                    (area, normalPos) = (Vector3.Cross(a - b, a - c).Length() / 2, (a + b + c) / 3);
                    return triangle;
                }
            }
        }
        return -1;
    }
}

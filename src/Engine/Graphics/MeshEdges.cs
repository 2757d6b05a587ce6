using System.Runtime.InteropServices;

namespace Velmora.Engine;

/// <summary>
/// Finds the edges of a mesh that show as a line from a given direction: its silhouette and its sharp creases.
/// Anti-aliasing and outlines are both drawn along them.
/// </summary>
public sealed class MeshEdges
{
    /// <summary>Vertex normals further apart than about 25 degrees make an edge a crease.</summary>
    private const float SmoothCosine = 0.9f;

    /// <summary>A triangle is a sliver when its height is less than this share of its longest side.</summary>
    private const float SliverShare = 1e-3f;

    private readonly Vector3[] vertices;
    private readonly int[] indices;
    private readonly int[] subMeshOfFace;
    private readonly Plane[] faces;
    private readonly Joint[] joints;

    internal MeshEdges(Mesh mesh)
    {
        vertices = mesh.Vertices;
        indices = mesh.Triangles;
        subMeshOfFace =
        [
            .. mesh.SubMeshes.SelectMany((subMesh, number) => Enumerable.Repeat(number, subMesh.Length / 3)),
        ];
        faces = new Plane[indices.Length / 3];
        for (var face = 0; face < faces.Length; face++)
            faces[face] = PlaneOf(mesh, face * 3);
        joints = FindJoints(mesh);
    }

    /// <summary>Adds the edges seen from <paramref name="eye"/> to <paramref name="found"/>.</summary>
    /// <param name="eye">In the mesh's space: a position with W = 1, or the direction towards a parallel view with W = 0.</param>
    public void FindVisible(Vector4 eye, bool withCreases, List<MeshEdge> found)
    {
        var facing = faces.Length <= 1 << 16 ? stackalloc bool[faces.Length] : new bool[faces.Length];
        for (var face = 0; face < faces.Length; face++)
            facing[face] = Plane.Dot(faces[face], eye) > 0;

        foreach (var joint in joints)
        {
            var first = facing[joint.First / 3];
            var second = joint.Second >= 0 && facing[joint.Second / 3];
            if (first != second)
                found.Add(EdgeFrom(first ? joint.First : joint.Second));
            else if (first && withCreases && joint.IsCrease)
                found.Add(EdgeFrom(OwnerOfCrease(joint, eye)));
        }
    }

    private static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    /// <summary>
    /// Between sub-meshes the earlier one, so that cut faces never show through a mended crack. Otherwise the side
    /// whose neighbour slopes away from the viewer, so that what is drawn past the edge is not buried in it.
    /// </summary>
    private int OwnerOfCrease(Joint joint, Vector4 eye)
    {
        if (subMeshOfFace[joint.First / 3] != subMeshOfFace[joint.Second / 3])
            return joint.First;

        var start = vertices[indices[joint.First]];
        var outwards = Vector3.Cross(vertices[indices[Next(joint.First)]] - start, eye.AsVector3() - start * eye.W);
        return Vector3.Dot(faces[joint.Second / 3].Normal, outwards) > 0 ? joint.First : joint.Second;
    }

    /// <summary>
    /// A sliver faces the way its vertices do. Its own facing is rounding noise, which would put a false silhouette
    /// along every straight rim of a cut face, and show as a dashed crack on a mended model.
    /// </summary>
    private Plane PlaneOf(Mesh mesh, int corner)
    {
        var (a, b, c) = (vertices[indices[corner]], vertices[indices[corner + 1]], vertices[indices[corner + 2]]);
        var normal = Vector3.Cross(b - a, c - a);
        var longestSquared = MathF.Max(
            (b - a).LengthSquared(),
            MathF.Max((c - b).LengthSquared(), (a - c).LengthSquared())
        );
        if (normal.Length() <= SliverShare * longestSquared)
            normal = mesh.Normals[indices[corner]];
        return new Plane(normal, -Vector3.Dot(normal, a));
    }

    private MeshEdge EdgeFrom(int corner) => new(indices[corner], indices[Next(corner)], subMeshOfFace[corner / 3]);

    private Joint[] FindJoints(Mesh mesh)
    {
        var welded = Weld(mesh.Vertices);
        var found = new List<Joint>(indices.Length / 2);
        var open = new Dictionary<(int From, int To), int>();
        for (var corner = 0; corner < indices.Length; corner++)
        {
            var (from, to) = (welded[indices[corner]], welded[indices[Next(corner)]]);
            if (from == to)
                continue;
            if (open.Remove((to, from), out var earlier))
                found.Add(new Joint(earlier, corner, IsCrease(mesh, earlier, corner)));
            else
                open[(from, to)] = corner;
        }
        found.AddRange(open.Values.Select(corner => new Joint(corner, -1, false)));
        return [.. found];
    }

    private bool IsCrease(Mesh mesh, int first, int second) =>
        subMeshOfFace[first / 3] != subMeshOfFace[second / 3]
        || Vector3.Dot(mesh.Normals[indices[first]], mesh.Normals[indices[Next(second)]]) < SmoothCosine;

    /// <summary>Gives vertices that were split for their UVs or normals one number again.</summary>
    private static int[] Weld(Vector3[] vertices)
    {
        var firstAt = new Dictionary<Vector3, int>(vertices.Length);
        var welded = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firstAt, vertices[i], out var known);
            welded[i] = known ? first : first = i;
        }
        return welded;
    }

    /// <summary>The triangle corners at which the two sides of an edge start; an open edge has no second.</summary>
    private readonly record struct Joint(int First, int Second, bool IsCrease);
}

/// <summary>An edge of a triangle that faces the viewer, in winding order: on screen the triangle lies to its right.</summary>
public readonly record struct MeshEdge(int From, int To, int SubMesh);

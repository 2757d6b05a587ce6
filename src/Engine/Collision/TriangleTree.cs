/*
 * Builds a binary tree of boxes over a mesh's triangles, once for each mesh, and finds the nearest
 * front-facing hit of a ray. Build sorts the shared order array in place, so a leaf is just a run
 * of it. Search then descends from the root, and Intersect shortens the one distance that all
 * branches share, which lets the box test limit later branches to the best hit so far.
 */
using System.Runtime.CompilerServices;

namespace Velmora.Engine;

/// <summary>Nested boxes over a mesh's triangles, so that a ray tests only the few near its path.</summary>
internal sealed class TriangleTree
{
    private const int LeafSize = 8;

    /// <summary>
    /// The table holds its meshes weakly, even though each tree refers back to its mesh, so a tree
    /// can be collected along with it.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, TriangleTree> Cache = [];

    private readonly Mesh mesh;
    private readonly int[] indices;
    private readonly int[] order;
    private readonly Node root;

    private TriangleTree(Mesh mesh)
    {
        (this.mesh, indices) = (mesh, mesh.Triangles);
        order = [.. Enumerable.Range(0, indices.Length / 3)];
        var boxes = Array.ConvertAll(order, t => Bounds.Of([Corner(t, 0), Corner(t, 1), Corner(t, 2)]));
        root = Build(boxes, new float[order.Length], 0, order.Length);
    }

    public static TriangleTree Of(Mesh mesh) => Cache.GetValue(mesh, static mesh => new(mesh));

    /// <summary>The nearest triangle that faces the ray, with the smooth normal there.</summary>
    public bool Raycast(Ray ray, out float distance, out Vector3 normal)
    {
        (distance, normal) = (float.PositiveInfinity, Vector3.Zero);
        Search(root, ray, ref distance, ref normal);
        return float.IsFinite(distance);
    }

    private Vector3 Corner(int triangle, int corner) => mesh.Vertices[indices[3 * triangle + corner]];

    private Vector3 Normal(int triangle, int corner) => mesh.Normals[indices[3 * triangle + corner]];

    private Node Build(Bounds[] boxes, float[] keys, int start, int count)
    {
        // Starts from a real triangle's box, because the default one would pull the origin into
        // the bounds. Only an empty mesh keeps the default.
        var bounds = count > 0 ? boxes[order[start]] : default;
        foreach (var triangle in order.AsSpan(start, count))
            bounds = bounds.Including(boxes[triangle]);
        if (count <= LeafSize)
            return new(bounds, start, count, null, null);

        var size = bounds.Size;
        var axis =
            size.X > size.Y && size.X > size.Z ? 0
            : size.Y > size.Z ? 1
            : 2;
        for (var i = start; i < start + count; i++)
            keys[i] = boxes[order[i]].Center[axis];
        // Sorts only this node's run, so the runs of other branches stay intact. The keys are
        // scratch space that the children overwrite.
        Array.Sort(keys, order, start, count);

        // Halving by count leaves neither side empty, so recursion ends even if all centres
        // coincide: 9 triangles make leaves of 4 and 5. The inner node gets count 0, so Search
        // tests no triangles there.
        var half = count / 2;
        return new(bounds, start, 0, Build(boxes, keys, start, half), Build(boxes, keys, start + half, count - half));
    }

    private void Search(Node? node, Ray ray, ref float distance, ref Vector3 normal)
    {
        if (node is null || !node.Bounds.IsCrossedBy(ray, distance))
            return;

        foreach (var triangle in order.AsSpan(node.Start, node.Count))
            Intersect(triangle, ray, ref distance, ref normal);
        Search(node.Left, ray, ref distance, ref normal);
        Search(node.Right, ray, ref distance, ref normal);
    }

    private void Intersect(int triangle, Ray ray, ref float distance, ref Vector3 normal)
    {
        // Triangles reach a hair past their edges, or a ray could slip between two neighbours.
        const float Slack = 1e-4f;

        var corner = Corner(triangle, 0);
        var (edge1, edge2) = (Corner(triangle, 1) - corner, Corner(triangle, 2) - corner);
        var across = Vector3.Cross(ray.Direction, edge2);
        var facing = Vector3.Dot(edge1, across);
        // Positive only when the ray runs against Cross(edge1, edge2), the outward side. Returning
        // here also keeps zero out of the divisions below.
        if (facing <= 0)
            return;

        var along = Vector3.Cross(ray.Origin - corner, edge1);
        var u = Vector3.Dot(ray.Origin - corner, across) / facing;
        var v = Vector3.Dot(ray.Direction, along) / facing;
        var t = Vector3.Dot(edge2, along) / facing;
        // Here u and v are the weights of corners 1 and 2: at 0.25 each, corner 0 gets 0.5.
        if (u >= -Slack && v >= -Slack && u + v <= 1 + Slack && t >= 0 && t < distance)
            (distance, normal) = (
                t,
                Normal(triangle, 0) * (1 - u - v) + Normal(triangle, 1) * u + Normal(triangle, 2) * v
            );
    }

    private sealed record Node(Bounds Bounds, int Start, int Count, Node? Left, Node? Right);
}

/*
 * Reduces a mesh to a wanted number of triangles by merging the two ends of an edge, over and
 * over. The constructor gives each vertex an error quadric, a summed facing and a fan, the list of
 * triangles round it. Reduce then runs sweeps of CollapseCheapest, which sorts the edges by cost,
 * turns down those that would break or fold the mesh, and passes the rest to Collapse. Triangles
 * keep their indices throughout: dead ones are only flagged in removed, and Reduce filters them
 * out at the end.
 */
namespace Velmora.Bake;

/// <summary>Thins a closed mesh by collapsing the edges whose loss shows least. The mesh stays closed and manifold.</summary>
internal sealed class Decimator
{
    /// <summary>How much even spacing counts against keeping the shape. Without it flat faces would lose all vertices.</summary>
    private const double Evenness = 0.006;

    private readonly TriangleMesh mesh;
    private readonly Quadric[] errors;
    private readonly Vector3[] facings;
    private readonly List<int>[] fans;
    private readonly bool[] removed;
    private int remaining;

    private Decimator(TriangleMesh source)
    {
        // Collapse overwrites positions and triangles in place, so it works on copies and leaves
        // the caller's arrays alone.
        mesh = new([.. source.Positions], [.. source.Triangles]);
        errors = new Quadric[mesh.Positions.Length];
        facings = new Vector3[mesh.Positions.Length];
        fans = [.. mesh.Positions.Select(_ => new List<int>(10))];
        removed = new bool[remaining = mesh.Triangles.Length];

        foreach (var (index, triangle) in mesh.Triangles.Index())
        {
            var (centre, facing) = (mesh.CentreOf(triangle), mesh.FacingOf(triangle));
            // The tiny addend keeps a triangle without area from dividing zero by zero below,
            // which would spread NaN to its corners' errors.
            var area = facing.Length() + 1e-12f;
            var error = Quadric.OfPlane(centre, facing / area, area) + Quadric.OfPoint(centre, area * Evenness);
            for (var corner = 0; corner < 3; corner++)
            {
                errors[triangle[corner]] += error;
                facings[triangle[corner]] += facing;
                fans[triangle[corner]].Add(index);
            }
        }
    }

    public static TriangleMesh Reduce(TriangleMesh mesh, int triangles)
    {
        var decimator = new Decimator(mesh);
        // Stops early, above the target, when a sweep collapses nothing. Each collapse removes two
        // triangles, so an odd target can be undershot by one.
        while (decimator.remaining > triangles && decimator.CollapseCheapest(triangles)) { }
        return decimator.mesh.Only(decimator.mesh.Triangles.Where((_, index) => !decimator.removed[index]));
    }

    /// <summary>One sweep over the cheapest edges. Each vertex moves at most once, so no cost goes stale.</summary>
    private bool CollapseCheapest(int target)
    {
        var edges = EdgesByCost();
        var moved = new bool[fans.Length];
        var before = remaining;
        // Far from the target a sweep may go through half of the edges, and nearer it only 15%, so
        // that costs are refreshed more often. For a target of 1000, 4000 triangles have 6000
        // edges, of which 3000 are tried; at 2000 it is 450 of 3000.
        var share = remaining > 3 * target ? 0.5 : 0.15;
        foreach (var (a, b) in edges.AsSpan(0, (int)(edges.Length * share)))
        {
            if (remaining <= target)
                break;
            if (moved[a] || moved[b] || !StaysManifold(a, b))
                continue;
            var position = (errors[a] + errors[b]).Minimum().Position;
            if (Folds(a, b, position) || Folds(b, a, position))
                continue;
            Collapse(a, b, position);
            // The lost vertex is marked too, because later edges in this sweep's list can still
            // name it.
            moved[a] = moved[b] = true;
        }
        return remaining < before;
    }

    private (int, int)[] EdgesByCost()
    {
        // In a closed mesh each edge belongs to two triangles, so 12 triangles have 12 * 3 / 2 =
        // 18 edges.
        var edges = new (int, int)[remaining * 3 / 2];
        var costs = new float[edges.Length];
        var count = 0;
        for (var index = 0; index < removed.Length; index++)
        for (var corner = 0; corner < 3 && !removed[index]; corner++)
        {
            var (a, b) = (mesh.Triangles[index][corner], mesh.Triangles[index][corner + 1]);
            // The two triangles at an edge run along it in opposite directions, so this keeps one
            // of the two sightings.
            if (a > b)
                continue;
            costs[count] = (errors[a] + errors[b]).Minimum().Error;
            edges[count++] = (a, b);
        }
        Array.Sort(costs, edges);
        return edges;
    }

    /// <summary>The ends of an edge may have no neighbours in common but the tips of its two triangles.</summary>
    private bool StaysManifold(int a, int b)
    {
        var common = 0;
        foreach (var aroundA in fans[a])
        {
            var neighbour = After(aroundA, a);
            foreach (var aroundB in fans[b])
                common += After(aroundB, b) == neighbour ? 1 : 0;
        }
        // The merged vertex keeps both fans less the two triangles that each of them loses. Fans
        // of 3 and 3, as in a tetrahedron, would leave just 2 triangles back to back; 3 and 4
        // leave 3.
        return common == 2 && fans[a].Count + fans[b].Count > 6;
    }

    /// <summary>Whether moving a vertex would turn one of its triangles away from the surface that it stands for.</summary>
    private bool Folds(int vertex, int partner, Vector3 position)
    {
        foreach (var index in fans[vertex])
        {
            // Triangles that hold both ends vanish in the collapse, so their shape does not
            // matter.
            if (mesh.Triangles[index].Has(partner))
                continue;
            var second = After(index, vertex);
            var third = After(index, second);
            var surface = Vector3.Normalize(facings[vertex] + facings[partner] + facings[second] + facings[third]);
            var after = Vector3.Normalize(
                Vector3.Cross(mesh.Positions[second] - position, mesh.Positions[third] - position)
            );
            var agreement = Vector3.Dot(after, surface);
            // A triangle passes within 60 degrees of the surface, or if it at least agrees better
            // than it does now. The test is negated so that a triangle squashed to no area, whose
            // normal is NaN, counts as a fold.
            if (
                !(
                    agreement > 0.5f
                    || agreement > Vector3.Dot(Vector3.Normalize(mesh.FacingOf(mesh.Triangles[index])), surface)
                )
            )
                return true;
        }
        return false;
    }

    private void Collapse(int kept, int lost, Vector3 position)
    {
        mesh.Positions[kept] = position;
        errors[kept] += errors[lost];
        facings[kept] += facings[lost];
        foreach (var index in fans[lost])
        {
            var second = After(index, lost);
            var third = After(index, second);
            if (second == kept || third == kept)
            {
                // Neither second nor third is the lost vertex, so the fan being enumerated is not
                // changed.
                fans[second].Remove(index);
                fans[third].Remove(index);
                removed[index] = true;
                remaining--;
            }
            else
            {
                // Starting from the lost corner and putting the kept one in its place preserves
                // the winding.
                mesh.Triangles[index] = new(kept, second, third);
                fans[kept].Add(index);
            }
        }
    }

    /// <summary>
    /// The next corner in winding order: in (4, 7, 9), 7 follows 4 and 4 follows 9. The vertex must
    /// be one of the three, as any other also gives the first corner.
    /// </summary>
    private int After(int triangle, int vertex)
    {
        var (a, b, c) = mesh.Triangles[triangle];
        return vertex == a ? b
            : vertex == b ? c
            : a;
    }
}

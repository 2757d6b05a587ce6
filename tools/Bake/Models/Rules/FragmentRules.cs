/*
 * Checks a broken model against its solid and yields one message for each breach found. Breaches
 * tests the totals first, then each fragment through BreachOf, and last the contacts, which are
 * matched to fragments by name. It is an iterator, so the work happens while the caller
 * enumerates, and again on a second enumeration.
 */
namespace Velmora.Bake;

/// <summary>What the assemble runs rely on in a model's fragments and contacts.</summary>
public static class FragmentRules
{
    /// <summary>The game merges a fragment of this share of the volume or less into a neighbour.</summary>
    private const float TinyShare = 0.0175f;

    /// <summary>Fragments collide as their convex hulls, so each must fill its own. A handle or a propeller just does.</summary>
    private const float MinHullShare = 0.4f;

    /// <summary>
    /// Directions in which HullVolume puts planes against a fragment, besides those of its own cut
    /// faces.
    /// </summary>
    private static readonly Vector3[] HullNormals = Directions.Spread(160);

    /// <summary>Names each rule that is broken.</summary>
    public static IEnumerable<string> Breaches(BrokenModel model, ModelMesh solid)
    {
        var volume = solid.Geometry.Volume;
        if (model.Fragments.Length is < 10 or > 20)
            yield return $"there must be 10 to 20 fragments, not {model.Fragments.Length}";
        // Allows 2 % either way: for a solid of 8, a sum from 7.84 to 8.16.
        if (MathF.Abs(model.Fragments.Sum(fragment => fragment.Volume) / volume - 1) > 0.02f)
            yield return "the fragments' volumes must add up to the solid's";

        foreach (var fragment in model.Fragments)
            if (BreachOf(fragment, volume) is { } breach)
                yield return $"{fragment.Name} {breach}";

        // ContactBreaches looks fragments up by name and would find only the first of two
        // namesakes, so it runs only when names are unique.
        if (model.Fragments.DistinctBy(fragment => fragment.Name).Count() < model.Fragments.Length)
            yield return "the fragments' names must be unique";
        else
            foreach (var breach in ContactBreaches(model))
                yield return breach;
    }

    /// <summary>
    /// Returns the first breach only, or null. The order counts: the stated volume is checked
    /// against the mesh before the later tests rely on it.
    /// </summary>
    private static string? BreachOf(ModelFragment fragment, float wholeVolume)
    {
        var geometry = fragment.Mesh.Geometry.Welded();
        if (fragment.Mesh.Surface.Length == 0 || fragment.Mesh.Cuts.Length == 0)
            return "must have both a surface and cut faces";
        if (!geometry.IsClosed)
            return "must be closed";
        if (geometry.Parts().Count != 1)
            return "must be one connected piece";
        // The tolerance is a share of the whole solid, not of this fragment.
        if (MathF.Abs(geometry.Volume - fragment.Volume) > 0.001f * wholeVolume)
            return "must state its true volume";
        if (fragment.Volume <= TinyShare * wholeVolume)
            return "must be above 1.75 % of the volume";
        if (!HasFlatCuts(fragment.Mesh))
            return "must have flat cut faces";
        // With a hull of 0.8, a fragment needs a volume of at least 0.32.
        return fragment.Volume < MinHullShare * HullVolume(fragment.Mesh) ? "must be near-convex" : null;
    }

    private static bool HasFlatCuts(ModelMesh mesh)
    {
        var cuts = new TriangleMesh(mesh.Positions, mesh.Cuts);
        // Sums over all cut triangles how far the true facing, scaled by area, strays from the
        // stored normal of the first corner. The limit is on the total, so many small deviations
        // can add up to a breach.
        return cuts.Triangles.Sum(t => Vector3.Distance(cuts.FacingOf(t), mesh.Normals[t.A] * cuts.AreaOf(t))) < 2e-4f;
    }

    /// <summary>A slight overestimate: counts the lattice points behind many planes that touch the mesh.</summary>
    private static float HullVolume(ModelMesh mesh)
    {
        const int Steps = 16;
        // Each plane is pushed out to the farthest vertex along its normal, so the whole mesh lies
        // at or behind it. If the largest x is 0.7, the +X plane gives -0.1 for a point at x =
        // 0.6, which counts as inside.
        var planes = mesh
            .Cuts.Select(t => mesh.Normals[t.A])
            .Distinct()
            .Concat(HullNormals)
            .Select(normal => new Plane(normal, -mesh.Positions.Max(p => Vector3.Dot(p, normal))))
            .ToArray();

        var bounds = Extent.Of(mesh.Positions);
        var cell = bounds.Size / Steps;
        // Splits one index into three cell numbers and takes the cell's centre: 275 becomes (3, 1,
        // 1), as 275 = 3 + 1 * 16 + 1 * 256.
        var inside = Enumerable
            .Range(0, Steps * Steps * Steps)
            .Select(i =>
                bounds.Min + cell * (new Vector3(i % Steps, i / Steps % Steps, i / (Steps * Steps)) + new Vector3(0.5f))
            )
            .Count(point => planes.All(plane => Plane.DotCoordinate(plane, point) <= 0));
        return inside * cell.X * cell.Y * cell.Z;
    }

    private static IEnumerable<string> ContactBreaches(BrokenModel model)
    {
        string[] names = [.. model.Fragments.Select(fragment => fragment.Name)];
        var groups = new DisjointSets(names.Length);
        HashSet<(int, int)> listed = [];
        foreach (var contact in model.Contacts)
        {
            var (a, b) = (Array.IndexOf(names, contact.Frag1), Array.IndexOf(names, contact.Frag2));
            // The index tests come first, as an unknown name gives -1. Pairs are stored smaller
            // index first, so A-B and B-A count as the same contact. Only a real, new contact
            // joins its fragments.
            if (a < 0 || b < 0 || !IsReal(contact, model.Fragments[a].Mesh, model.Fragments[b].Mesh))
                yield return $"the contact of {contact.Frag1} and {contact.Frag2} must be where their cut faces coincide";
            else if (!listed.Add((Math.Min(a, b), Math.Max(a, b))))
                yield return $"the contact of {contact.Frag1} and {contact.Frag2} must be listed once";
            else
                groups.Join(a, b);
        }

        // Within a fragment, cut triangles with exactly equal normals count as one face. A contact
        // uses up two faces, so 12 contacts need 24.
        var cutFaces = model.Fragments.Sum(f => f.Mesh.Cuts.DistinctBy(t => f.Mesh.Normals[t.A]).Count());
        if (cutFaces != 2 * listed.Count)
            yield return "every cut face must be part of a contact";
        if (groups.SetCount != 1)
            yield return "the contacts must connect all fragments";
    }

    private static bool IsReal(FragmentContact contact, ModelMesh first, ModelMesh second)
    {
        // The two sides of a cut face opposite ways, so the normal must point out of the first
        // fragment; swapping the names means negating it.
        var stated = new CutFace(contact.NormalPos, contact.Area);
        return stated.CoincidesWith(CutFace.Towards(first, contact.Normal))
            && stated.CoincidesWith(CutFace.Towards(second, -contact.Normal));
    }
}

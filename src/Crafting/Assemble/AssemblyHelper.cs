namespace Velmora.Crafting;

/// <summary>The geometry that spreading and snapping share.</summary>
public static class AssemblyHelper
{
    private const float JoinDistance = 1e-5f;

    /// <summary>The probe stops this much short, so that it does not graze what lies around its ends.</summary>
    private const float ProbeShortfall = 0.02f;
    private const float ShortestProbe = 0.001f;

    /// <summary>Marks as joined every pair whose fragments have come to stand at the same place.</summary>
    public static void SnapConnectedFragments(AssemblyOrvik assembly)
    {
        foreach (var pair in assembly.Pairs)
        {
            if (!pair.Snapped && Vector3.Distance(pair.Fragment1.Pos, pair.Fragment2.Pos) < JoinDistance)
                pair.SetSnapped();
        }
    }

    /// <summary>A random point of the circle around a position. Without a normal, any direction will do.</summary>
    public static Vector3 RandomPointOnPlane(Vector3 position, Vector3 normal, float radius)
    {
        var axis = normal.Normalized;
        var direction = Vector3.Zero;
        while (direction == Vector3.Zero)
        {
            var point = Dice.InsideUnitSphere();
            direction = (axis == Vector3.Zero ? point : Vector3.Cross(point, axis)).Normalized;
        }
        return position + direction * radius;
    }

    /// <summary>
    /// Whether the straight way between the two halves of a contact is free, with the other fragments standing where
    /// <paramref name="positionOf"/> puts them.
    /// </summary>
    public static bool PairHaveClearSight(
        Pair pair,
        Vector3 fragPos,
        Vector3 pairPos,
        List<Fragment> fragments,
        BoxCollider boxRay,
        Func<Fragment, Vector3> positionOf
    )
    {
        var way = pairPos - fragPos;
        var middle = fragPos + pair.NormalPos + way / 2;
        var rotation = Rotations.FromTo(Vector3.Right, way);
        boxRay.Size = boxRay.Size with { X = MathF.Max(way.Length() - ProbeShortfall, ShortestProbe) };

        return !fragments.Exists(other =>
            pair.GetPairFragment(other) is null
            && Collisions.Overlap(boxRay, middle, rotation, other.Collider!, positionOf(other), other.Object.Rotation)
        );
    }

    /// <summary>Whether two fragments would overlap at these positions, turned as they are now.</summary>
    public static bool CheckCollision(Fragment a, Vector3 positionA, Fragment b, Vector3 positionB) =>
        Collisions.Overlap(a.Collider!, positionA, a.Object.Rotation, b.Collider!, positionB, b.Object.Rotation);

    /// <summary>Whether the fragment would overlap any fragment of the group.</summary>
    public static bool CheckCollision(Fragment fragment, Vector3 position, List<Fragment> group, Vector3 groupPos) =>
        group.Exists(other => CheckCollision(fragment, position, other, groupPos));

    /// <summary>The box that the fragment would have at another position.</summary>
    public static Bounds BoundsAt(Fragment fragment, Vector3 position) =>
        fragment.Collider!.Bounds.Moved(position - fragment.Pos);

    public static Bounds BoundsAt(List<Fragment> group, Vector3 position) =>
        Union(group, fragment => BoundsAt(fragment, position));

    public static Bounds BuildFragmentsBounds(List<Fragment> group) =>
        Union(group, fragment => fragment.Collider!.Bounds);

    public static Bounds Union(List<Fragment> group, Func<Fragment, Bounds> boxOf)
    {
        var all = boxOf(group[0]);
        foreach (var fragment in group)
            all = all.Including(boxOf(fragment));
        return all;
    }

    public static Vector3 Mean(List<Contact> contacts, Func<Contact, Vector3> valueOf)
    {
        var sum = Vector3.Zero;
        foreach (var contact in contacts)
            sum += valueOf(contact);
        return sum / contacts.Count;
    }

    /// <summary>The fragments' shapes as they stand in the world, in one mesh.</summary>
    public static Mesh CombineMeshes(params IEnumerable<Fragment> fragments) =>
        Mesh.Combine([.. fragments.Select(fragment => (fragment.Filter.Mesh!, fragment.Object.LocalToWorld))]);
}

namespace Velmora.Crafting;

/// <summary>Plans a new place for every group that a snap would run into, or would leave without a way home.</summary>
public sealed class SnapCollisionSolver(AssemblyOrvik assembly, SnapPlan plan, BoxCollider boxRay)
{
    private const int PushAttempts = 20;
    private const int SightTries = 25;
    private const float ShortestPush = 1;

    /// <summary>How far to the side a group may be sent in search of a clear line, for each unit outwards.</summary>
    public float SolutionSpreadNormalAngleRatio { get; init; } = 1;

    /// <summary>Each attempt pushes a group further by this much of its largest half-size.</summary>
    public float ConflictMoveDistanceCoef { get; init; } = 1.2f;

    public void ComputeCollidingFragments()
    {
        var handled = new HashSet<Fragment>(plan.Moving.Concat(plan.Anchored));

        foreach (var fragment in assembly.Fragments)
        {
            if (handled.Contains(fragment) || !plan.Unresolved.Contains(fragment) && !IsInTheWay(fragment))
                continue;

            var group = assembly.CollectSnappedFragments(fragment);
            handled.UnionWith(group);
            var (start, direction) = ComputeCollisionSolution(group);
            Push(group, start, direction);
        }

        foreach (var fragment in assembly.Fragments)
        {
            if (handled.Contains(fragment) || FindConflictingContact(fragment) is not { } conflict)
                continue;

            var group = assembly.CollectSnappedFragments(fragment);
            handled.UnionWith(group);
            if (group.Exists(HasClearWayHome))
                continue;

            var (start, direction) = ComputeCollisionSolution(group);
            Push(group, start, BendIntoSight(conflict, direction));
        }
    }

    private bool IsInTheWay(Fragment fragment)
    {
        var position = plan.PositionOf(fragment);
        return PlannedBox(fragment).Intersects(plan.Box)
            && (
                AssemblyHelper.CheckCollision(fragment, position, plan.Anchored, plan.Point)
                || AssemblyHelper.CheckCollision(fragment, position, plan.Moving, plan.Point)
            );
    }

    /// <summary>A group is pushed from where it belongs, in the direction in which it would be lifted off.</summary>
    private (Vector3 Start, Vector3 Direction) ComputeCollisionSolution(List<Fragment> group)
    {
        // The model is connected and this group is not all of it, so it has an open contact.
        var contacts = assembly.OpenContacts(group).ToList();
        var start = contacts.Exists(contact => plan.IsSnapping(contact.Partner))
            ? plan.Point
            : AssemblyHelper.Mean(contacts, contact => plan.PositionOf(contact.Partner));

        // Opposite faces cancel out, and with no push at all the group would land joined.
        var away = AssemblyHelper.Mean(contacts, contact => -contact.Normal);
        return (start, away.AlmostEqual(Vector3.Zero) ? -contacts[0].Normal : away.Normalized);
    }

    /// <summary>Looks for a direction near the given one from which the contact's partner can be seen.</summary>
    private Vector3 BendIntoSight(Contact conflict, Vector3 direction)
    {
        var home = plan.PositionOf(conflict.Partner);
        for (var i = 0; i < SightTries; i++)
        {
            var aside = AssemblyHelper.RandomPointOnPlane(home, -conflict.Normal, SolutionSpreadNormalAngleRatio);
            if (HasClearSight(conflict, aside + direction))
                return (aside + direction - home).Normalized;
        }
        return direction;
    }

    /// <summary>Sends the group further and further out until its box is clear of everything else.</summary>
    private void Push(List<Fragment> group, Vector3 start, Vector3 direction)
    {
        var box = AssemblyHelper.BoundsAt(group, Vector3.Zero);
        var step = box.Extents.Max() * ConflictMoveDistanceCoef;
        var others = assembly.Fragments.FindAll(other => !plan.IsSnapping(other) && !group.Contains(other));

        var place = start;
        for (var attempt = 1; attempt <= PushAttempts; attempt++)
        {
            place = start + direction * MathF.Max(ShortestPush, step * attempt);
            var room = box.Moved(place);
            if (!room.Intersects(plan.Box) && !others.Exists(other => room.Intersects(PlannedBox(other))))
                break;
        }
        plan.Place(group, place);
    }

    private Bounds PlannedBox(Fragment fragment) => AssemblyHelper.BoundsAt(fragment, plan.PositionOf(fragment));

    private bool HasClearWayHome(Fragment fragment) =>
        assembly.OpenContacts(fragment).Any() && FindConflictingContact(fragment) is null;

    private Contact? FindConflictingContact(Fragment fragment)
    {
        var position = plan.PositionOf(fragment);
        foreach (var contact in assembly.OpenContacts(fragment))
        {
            if (!contact.Faces(position, plan.PositionOf(contact.Partner)) || !HasClearSight(contact, position))
                return contact;
        }
        return null;
    }

    private bool HasClearSight(Contact contact, Vector3 from) =>
        AssemblyHelper.PairHaveClearSight(
            contact.Pair,
            from,
            plan.PositionOf(contact.Partner),
            assembly.Fragments,
            boxRay,
            plan.PositionOf
        );
}

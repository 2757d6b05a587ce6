namespace Velmora.Crafting;

/// <summary>
/// Decides where two groups meet. The aim is that every piece still to be joined stays in front of the cut face it
/// belongs on: a piece behind it is in conflict, as it could only get home through the model.
/// </summary>
public sealed class SnapPointFinder(AssemblyOrvik assembly)
{
    public SnapPlan ComputeSnapPoint(Pair pair)
    {
        var anchor = OffCenter(pair.Fragment1) < OffCenter(pair.Fragment2) ? pair.Fragment1 : pair.Fragment2;
        var inner = assembly.CollectSnappedFragments(anchor);
        var outer = assembly.CollectSnappedFragments(pair.GetPairFragment(anchor)!);
        var inwards = new SnapPlan(moving: outer, anchored: inner, inner[0].Pos);
        var outwards = new SnapPlan(moving: inner, anchored: outer, outer[0].Pos);

        if (HasNoConflicts(inwards))
            return inwards;
        if (HasNoConflicts(outwards))
            return outwards;
        if (SnapGap.Between(assembly, outer, inner) is { } gap)
            return new SnapPlan(outer, inner, gap.RandomPoint());

        var lesserEvil =
            FindConflictsFor(inwards, outer).Count < FindConflictsFor(outwards, inner).Count ? inwards : outwards;
        FixInvalidPositioning(lesserEvil);
        return lesserEvil;
    }

    private float OffCenter(Fragment fragment) => Vector3.Distance(fragment.Collider!.Bounds.Center, assembly.Center);

    private bool HasNoConflicts(SnapPlan plan) =>
        FindConflictsFor(plan, plan.Moving).Count == 0 && FindConflictsFor(plan, plan.Anchored).Count == 0;

    /// <summary>The neighbours that would be on the wrong side of one of the snapping groups.</summary>
    private List<Fragment> FindConflictsFor(SnapPlan plan, List<Fragment> group) =>
        [
            .. assembly
                .OpenContacts(group)
                .Where(contact => !plan.IsSnapping(contact.Partner) && !contact.Faces(plan.Point, contact.Partner.Pos))
                .Select(contact => contact.Partner)
                .Distinct(),
        ];

    /// <summary>Takes the conflicting neighbours along; if that puts them wrong with others, they need a new place.</summary>
    private void FixInvalidPositioning(SnapPlan plan)
    {
        var travel = plan.Point - plan.Moving[0].Pos;
        var companions = GroupsOf(FindConflictsFor(plan, plan.Moving));
        foreach (var fragment in companions)
            plan.Planned[fragment] = fragment.Pos + travel;

        var allFace = companions
            .SelectMany(fragment => assembly.OpenContacts(fragment))
            .All(contact => contact.Faces(plan.PositionOf(contact.Own), plan.PositionOf(contact.Partner)));
        if (allFace)
            return;

        plan.Planned.Clear();
        plan.Unresolved.UnionWith(companions);
        plan.Unresolved.UnionWith(GroupsOf(FindConflictsFor(plan, plan.Anchored)));
    }

    private List<Fragment> GroupsOf(List<Fragment> fragments) =>
        [.. fragments.SelectMany(assembly.CollectSnappedFragments).Distinct()];
}

namespace Velmora.Crafting;

/// <summary>Where everything will be after one snap: two groups meet at a point, and others make room.</summary>
public sealed class SnapPlan(List<Fragment> moving, List<Fragment> anchored, Vector3 point)
{
    public List<Fragment> Moving => moving;
    public List<Fragment> Anchored => anchored;
    public Vector3 Point => point;

    /// <summary>The room that the two groups take up, which the others have to leave.</summary>
    public Bounds Box { get; } =
        AssemblyHelper.BoundsAt(moving, anchored[0].Pos).Including(AssemblyHelper.BoundsAt(anchored, point));

    /// <summary>The new positions of the fragments that make room.</summary>
    public Map<Fragment, Vector3> Planned { get; } = new();

    /// <summary>Fragments that need a new place even though nothing runs into them.</summary>
    public HashSet<Fragment> Unresolved { get; } = [];

    public bool IsSnapping(Fragment fragment) => moving.Contains(fragment) || anchored.Contains(fragment);

    public Vector3 PositionOf(Fragment fragment) =>
        IsSnapping(fragment) ? point : Planned.GetValueOrDefault(fragment, fragment.Pos);

    public void Place(List<Fragment> group, Vector3 position)
    {
        foreach (var fragment in group)
            Planned[fragment] = position;
    }
}

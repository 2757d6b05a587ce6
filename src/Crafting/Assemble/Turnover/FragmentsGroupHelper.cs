/*
 * Makes one child object with a FragmentsGroup for each set of merged fragments, and moves the
 * set's fragments under it.
 */
namespace Velmora.Crafting;

/// <summary>Gives merged pieces an object of their own in the scene.</summary>
public static class FragmentsGroupHelper
{
    public static List<FragmentsGroup> MakeFragmentsGroups(Map<string, List<Fragment>> sets, SceneObject groupParent) =>
        MakeFragmentsGroups(sets, groupParent, sets.Count);

    /// <summary>
    /// Takes the sets in the map's order, not by size; a target above the number of sets just
    /// yields them all.
    /// </summary>
    public static List<FragmentsGroup> MakeFragmentsGroups(
        Map<string, List<Fragment>> sets,
        SceneObject groupParent,
        int targetGroupsAmount
    ) => [.. sets.Values.Take(targetGroupsAmount).Select(set => MakeFragmentsGroup(set, groupParent))];

    public static FragmentsGroup MakeFragmentsGroup(List<Fragment> set, SceneObject groupParent)
    {
        var group = groupParent.AddChild("FragmentsGroup").Add<FragmentsGroup>();
        group.Setup(set);
        return group;
    }
}

namespace Velmora.Crafting;

/// <summary>
/// The pieces of a run and the contacts between them. All fragments of a model share one pivot, so two of them are
/// joined exactly when they stand at the same position.
/// </summary>
public sealed class AssemblyOrvik : GenericBean
{
    public readonly List<Pair> Pairs = [];
    public readonly List<Fragment> Fragments = [];

    /// <summary>Pairs that merging has left between two pieces which another pair joins already.</summary>
    public readonly List<Pair> DuplicatePairs = [];

    /// <summary>Every stand-in that merging has made.</summary>
    public readonly List<Fragment> TempFragments = [];

    /// <summary>The fragments by position, as of the last <see cref="BuildGroups"/>.</summary>
    public readonly Map<Vector3, List<Fragment>> Groups = new();

    /// <summary>The model's fragments that each piece is made of, by the piece's name.</summary>
    public readonly Map<string, List<Fragment>> CombinedFragments = new();

    /// <summary>The middle of all fragments, as of the last <see cref="FindOrvikCenter"/>.</summary>
    public Vector3 Center;

    public void Clean()
    {
        Pairs.Clear();
        Fragments.Clear();
        DuplicatePairs.Clear();
        TempFragments.Clear();
        Groups.Clear();
        CombinedFragments.Clear();
    }

    public void FindOrvikCenter() =>
        Center = AssemblyHelper.Union(Fragments, fragment => fragment.Renderer.Bounds).Center;

    [HttpInvoke]
    public void BuildGroups()
    {
        Groups.Clear();
        foreach (var group in Fragments.GroupBy(fragment => fragment.Pos))
            Groups[group.Key] = [.. group];
    }

    public List<Fragment>? FindGroupForFragment(Fragment frag) =>
        Groups.Values.FirstOrDefault(group => group.Contains(frag));

    /// <summary>The fragment and, after it, all that are joined to it.</summary>
    public List<Fragment> CollectSnappedFragments(Fragment start)
    {
        List<Fragment> group = [];
        Visit(start);
        return group;

        void Visit(Fragment fragment)
        {
            group.Add(fragment);
            foreach (var pair in Pairs)
            {
                if (pair.Snapped && pair.GetPairFragment(fragment) is { } partner && !group.Contains(partner))
                    Visit(partner);
            }
        }
    }

    /// <summary>The contacts of these fragments that are not joined yet, in the order of the pairs.</summary>
    public IEnumerable<Contact> OpenContacts(params IReadOnlyList<Fragment> group)
    {
        foreach (var pair in Pairs)
        {
            if (pair.Snapped)
                continue;
            if (group.Contains(pair.Fragment1))
                yield return new(pair, pair.Fragment1);
            else if (group.Contains(pair.Fragment2))
                yield return new(pair, pair.Fragment2);
        }
    }
}

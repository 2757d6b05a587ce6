namespace Velmora.Crafting;

/// <summary>Merges two pieces at a time into a stand-in, and keeps one pair between any two pieces that touch.</summary>
internal sealed class FragmentMerger
{
    private readonly AssemblyOrvik model;

    public FragmentMerger(AssemblyOrvik model)
    {
        this.model = model;
        Combined.Fragments.AddRange(model.Fragments);
        Combined.Pairs.AddRange(model.Pairs.Select(pair => new Pair(pair)));
    }

    public AssemblyOrvik Combined { get; } = new();

    private Map<string, List<Fragment>> Sets => model.CombinedFragments;

    public void Merge(Pair pair)
    {
        var (first, second) = (pair.Fragment1, pair.Fragment2);
        Combined.Pairs.Remove(pair);
        Combined.DuplicatePairs.RemoveAll(duplicate => JoinTheSame(duplicate, pair));

        var merged = first.Object.Clone(first.Object.Parent).Get<Fragment>();
        merged.Setup(first.ParentModelData, first.Volume);
        Combined.TempFragments.Add(merged);
        RemapPairs(merged, first);
        RemapPairs(merged, second);
        merged.Filter.Mesh = AssemblyHelper.CombineMeshes(first, second);
        merged.RecalculateVolumeFromParentFragments(first, second);
        merged.Collider = null;

        Sets[merged.Name] = [.. PartsOf(first), .. PartsOf(second)];
        Sets.Remove(second.Name);
        Combined.Fragments.RemoveAll(piece => piece == first || piece == second);
        Combined.Fragments.Add(merged);
        CleanDuplicatePairs();
    }

    /// <summary>Makes the pieces ready for spreading, and gives each fragment that was left alone a set.</summary>
    public void Finish()
    {
        Combined.Pairs.ForEach(FixNormal);

        // Of the whole piece: with the collider of its first part, the spread would put pieces inside one another.
        FragmentsHelper.CreateFragmentColliders(Combined.Fragments);
        foreach (var single in model.Fragments.Where(Combined.Fragments.Contains))
            Sets[single.Name] = [single];
    }

    private static bool JoinTheSame(Pair a, Pair b) => a.GetPairFragment(b.Fragment1) == b.Fragment2;

    // A stand-in has the name of its first part, so only identity tells the two apart.
    private List<Fragment> PartsOf(Fragment piece) => model.Fragments.Contains(piece) ? [piece] : Sets[piece.Name];

    private void RemapPairs(Fragment to, Fragment from)
    {
        foreach (var pair in Combined.Pairs.Concat(Combined.DuplicatePairs))
        {
            if (pair.Fragment1 == from)
                pair.RemapFragment1(to);
            else if (pair.Fragment2 == from)
                pair.RemapFragment2(to);
        }
    }

    private void CleanDuplicatePairs()
    {
        var pairs = Combined.Pairs;
        for (var kept = 0; kept < pairs.Count - 1; kept++)
        {
            for (var later = pairs.Count - 1; later > kept; later--)
            {
                if (!JoinTheSame(pairs[kept], pairs[later]))
                    continue;
                Combined.DuplicatePairs.Add(pairs[later]);
                pairs.RemoveAt(later);
            }
        }
    }

    /// <summary>Takes the mean of all the contacts that the pair stands for.</summary>
    private void FixNormal(Pair pair)
    {
        var sum = pair.Normal;
        foreach (var duplicate in Combined.DuplicatePairs.Where(duplicate => JoinTheSame(duplicate, pair)))
            sum += duplicate.GetPairNormal(pair.Fragment1);

        // A piece held from opposite sides has no mean direction.
        if (!sum.AlmostEqual(Vector3.Zero))
            pair.Normal = sum.Normalized;
    }
}

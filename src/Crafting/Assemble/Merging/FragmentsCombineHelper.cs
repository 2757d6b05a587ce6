namespace Velmora.Crafting;

/// <summary>
/// Brings a model's fragments down to the number of pieces that an order asks for. A merged piece is a stand-in that
/// lives only until it has been spread; its fragments then take its place.
/// </summary>
public static class FragmentsCombineHelper
{
    private const int FewestPieces = MechanicsAssemble.FewestPieces;

    /// <summary>The assembly of the merged pieces, or null when the fragments are the pieces already.</summary>
    public static AssemblyOrvik? CombineFragments(int numberOfFragments, AssemblyOrvik assembly, float distanceCoef)
    {
        var target = Math.Max(numberOfFragments, FewestPieces);
        if (numberOfFragments <= 0 || target >= assembly.Fragments.Count)
            return null;

        var merger = new FragmentMerger(assembly);
        var (pieces, pairs) = (merger.Combined.Fragments, merger.Combined.Pairs);

        while (pieces.Count > FewestPieces && FindNotCombinedTinyFragment(pairs) is { } tiny)
            merger.Merge(Dice.Pick(pairs.FindAll(pair => pair.GetPairFragment(tiny) is not null)));

        while (pieces.Count > target)
            PickNearPairs(pairs, pieces.Count - target, distanceCoef).ForEach(merger.Merge);

        merger.Finish();
        return merger.Combined;
    }

    /// <summary>
    /// Picks at random among the pairs that were each the nearest so far when their turn came, leaving out those much
    /// further apart than the nearest of all.
    /// </summary>
    public static Pair FindPairToCombine(List<Pair> candidates, float distanceCoef)
    {
        List<(Pair Pair, float Distance)> records = [];
        foreach (var pair in candidates)
        {
            var distance = pair.GetPairFragmentsDistance();
            if (records.Count == 0 || distance < records[^1].Distance)
                records.Add((pair, distance));
        }

        var furthest = records[^1].Distance * (1 + MathF.Max(distanceCoef, 0));
        return Dice.Pick(records.FindAll(record => record.Distance <= furthest)).Pair;
    }

    /// <summary>Moves every fragment of the model to where its piece stands.</summary>
    public static void CopyFragmentsPosition(List<Fragment> pieces, Map<string, List<Fragment>> sets)
    {
        foreach (var piece in pieces)
            FragmentsHelper.SetFragmentsPosition(sets[piece.Name], piece.Pos);
    }

    public static void CleanTempFragments(AssemblyOrvik combined)
    {
        foreach (var standIn in combined.TempFragments)
            standIn.Object.DestroyNow();
        combined.Clean();
    }

    /// <summary>Makes one set of the two that a snap has joined.</summary>
    public static void UpdateCombinedFragments(Pair connectedPair, Map<string, List<Fragment>> sets)
    {
        var from = FindFragmentGroupKey(connectedPair.Fragment1, sets);
        var to = FindFragmentGroupKey(connectedPair.Fragment2, sets);
        if (from is null || to is null || from == to)
            return;

        sets[to].AddRange(sets[from]);
        sets.Remove(from);
    }

    private static string? FindFragmentGroupKey(Fragment fragment, Map<string, List<Fragment>> sets) =>
        sets.FirstOrDefault(set => set.Value.Contains(fragment)).Key;

    private static Fragment? FindNotCombinedTinyFragment(List<Pair> pairs) =>
        pairs.SelectMany(pair => new[] { pair.Fragment1, pair.Fragment2 }).FirstOrDefault(piece => piece.IsTiny);

    /// <summary>No two of the pairs share a piece, which keeps the pieces of about one size.</summary>
    private static List<Pair> PickNearPairs(List<Pair> pairs, int most, float distanceCoef)
    {
        List<Pair> picked = [];
        List<Pair> candidates = [.. pairs];
        do
        {
            var pair = FindPairToCombine(candidates, distanceCoef);
            picked.Add(pair);
            candidates.RemoveAll(other =>
                other.GetPairFragment(pair.Fragment1) is not null || other.GetPairFragment(pair.Fragment2) is not null
            );
        } while (picked.Count < most && candidates.Count > 0);
        return picked;
    }
}

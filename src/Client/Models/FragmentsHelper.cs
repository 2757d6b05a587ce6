/*
 * Builds the list of fragments and the list of contacts that a model view keeps, filling lists the
 * caller owns. CreateFragments comes first, because both ways of finding pairs look among existing
 * fragments. FindFragmentPairs takes the contacts from the packaged descriptor or, without one,
 * from the meshes. Either way ends in CreateFragmentsChain, which rejects a model whose contacts
 * leave a fragment unreached.
 */
using Newtonsoft.Json;

namespace Velmora.Client;

/// <summary>Turns a model's mesh objects into fragments, finds which of them touch and orders them along those contacts.</summary>
public static partial class FragmentsHelper
{
    public static void CreateFragments(SceneObject meshEntity, ModelData modelData, List<Fragment> fragments)
    {
        // ToList completes the search before the loop starts adding components to the objects
        // found.
        foreach (
            var filter in meshEntity.FindBelow<MeshFilter>().Where(part => modelData.HasFragment(part.Name)).ToList()
        )
        {
            // The pieces of a copied model are fragments already.
            var fragment = filter.Object.GetOrAdd<Fragment>();
            fragment.Setup(modelData);
            fragments.Add(fragment);
        }
    }

    /// <summary>Appends the contacts to <paramref name="pairs"/> and puts the fragments into chain order.</summary>
    public static void FindFragmentPairs(
        string? descriptor,
        List<Fragment> fragments,
        List<Pair> pairs,
        float pairSearchGap
    )
    {
        if (descriptor != null)
            ReadOrvikDataFromMeta(descriptor, fragments, pairs);
        else
            ComputeOrvikDataFromMesh(fragments, pairs, pairSearchGap);
    }

    public static void ReadOrvikDataFromMeta(string descriptor, List<Fragment> fragments, List<Pair> pairs)
    {
        var entries = JsonConvert.DeserializeObject<OrvikDescriptor>(descriptor)?.Pairs ?? [];
        // The index counts only entries that pass the filter, so cut numbers have no gaps: A-B,
        // B-A, B-C gives A-B cut 0 and B-C cut 1.
        pairs.AddRange(
            entries
                .Where(entry => entry.Frag1 != entry.Frag2 && !HasDuplicates(entry, entries))
                .Select(
                    (entry, index) =>
                        new Pair(
                            Named(entry.Frag1),
                            Named(entry.Frag2),
                            entry.Normal.Normalized,
                            entry.NormalPos,
                            index
                        )
                )
        );
        CreateFragmentsChain(fragments, pairs);

        Fragment Named(string name) =>
            fragments.Find(fragment => fragment.Name == name)
            ?? throw new InvalidDataException($"The descriptor names a fragment that the model lacks: {name}");
    }

    /// <summary>Whether an earlier entry names the same two fragments, in either order.</summary>
    public static bool HasDuplicates(PairDescriptor pairDescriptor, PairDescriptor[] pairDescriptors)
    {
        var names = (pairDescriptor.Frag1, pairDescriptor.Frag2);
        // Entries are compared by reference here, so the scan stops at this very entry and the
        // first of several equal ones is kept.
        return pairDescriptors
            .TakeWhile(other => other != pairDescriptor)
            .Any(other => (other.Frag1, other.Frag2) == names || (other.Frag2, other.Frag1) == names);
    }

    /// <summary>Reorders the fragments breadth first from the first pair, so that each touches one before it.</summary>
    public static void CreateFragmentsChain(List<Fragment> fragments, List<Pair> pairs)
    {
        List<Fragment> chain = pairs is [var first, ..] ? [first.Fragment1, first.Fragment2] : [];
        // The chain grows while it is walked, so added neighbours get their turn too. Pairs A-B,
        // B-C, A-D start it as A, B; A adds D, then B adds C, giving A, B, D, C.
        for (var i = 0; i < chain.Count; i++)
        {
            foreach (var pair in pairs)
                if (pair.GetPairFragment(chain[i]) is { } neighbour)
                    chain.AddIfMissing(neighbour);
        }
        // Without pairs the chain is empty, which passes only for an empty fragment list. The
        // check precedes Clear, so a failure leaves the fragments in their former order.
        if (chain.Count != fragments.Count)
            throw new InvalidDataException("The contacts of the model do not connect all its fragments.");

        // Refilled in place, because the caller goes on using this same list.
        fragments.Clear();
        fragments.AddRange(chain);
    }

    public static List<MeshCollider> CreateFragmentColliders(IEnumerable<Fragment> fragments) =>
        [.. fragments.Select(fragment => fragment.CreateCollider())];

    /// <summary>
    /// Needs at least one fragment, as the sum is divided by their count.
    /// </summary>
    public static Vector3 GetAvaragePos(IReadOnlyCollection<Fragment> fragments) =>
        fragments.Aggregate(Vector3.Zero, (sum, fragment) => sum + fragment.Pos) / fragments.Count;

    public static void SetFragmentsPosition(IEnumerable<Fragment> fragments, Vector3 pos)
    {
        foreach (var fragment in fragments)
            fragment.Object.Position = pos;
    }
}

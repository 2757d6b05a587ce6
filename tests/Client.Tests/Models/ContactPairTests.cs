/*
 * Checks how the fragments of a model are paired along their contacts, and how pairs and fragments
 * then snap, light up and merge. Cubes builds a model of unit cubes at given heights, so each
 * contact lies at a known place, and Descriptor writes the JSON that lists contacts by fragment
 * name. FindFragmentPairs follows that list if it gets one and otherwise pairs the cubes by where
 * they touch. xunit creates the class anew for each test, so the list of pairs starts out empty.
 */
using Newtonsoft.Json;
using Velmora.Game;

namespace Velmora.Client.Tests;

public sealed class ContactPairTests
{
    private readonly List<Pair> pairs = [];

    [Fact]
    public void A_descriptor_gives_each_contact_once_and_orders_the_fragments_along_them()
    {
        var fragments = Cubes(("D", 0), ("C", 1), ("B", 2), ("A", 3));

        // BA repeats AB and CC joins a fragment to itself, so neither becomes a pair. Numbers go
        // only to the pairs that are kept: CD is fourth in the list but gets 1.
        FragmentsHelper.FindFragmentPairs(Descriptor("AB", "BA", "CC", "CD", "BC"), fragments, pairs, 0.01f);

        Assert.Equal(["AB0", "CD1", "BC2"], pairs.Select(pair => pair[0].Name + pair[1].Name + pair.CutSurfaceIndex));
        Assert.Equal(["A", "B", "C", "D"], fragments.Select(fragment => fragment.Name));
        // The descriptor's normal has a length of 2 and comes back with a length of 1. It is
        // turned round for the pair's second fragment.
        Assert.Equal(Vector3.UnitZ, pairs[0].GetPairNormal(fragments[0]));
        Assert.Equal(-Vector3.UnitZ, pairs[0].GetPairNormal(fragments[1]));
        // A sits at height 3 and B at 2, so the vector for A points up, away from B.
        Assert.Equal(Vector3.UnitY, pairs[0].GetPairVector(fragments[0]));
    }

    /// <summary>
    /// The first case has no contacts at all, the second leaves C without one, and the third names
    /// a fragment X that the model lacks.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("AB")]
    [InlineData("AB", "BX")]
    public void Contacts_that_do_not_fit_the_model_are_refused_and_lose_no_fragment(params string[] contacts)
    {
        var fragments = Cubes(("A", 0), ("B", 1), ("C", 2));

        Assert.Throws<InvalidDataException>(() =>
            FragmentsHelper.FindFragmentPairs(Descriptor(contacts), fragments, pairs, 0.01f)
        );
        // The call also reorders the fragments, so a refusal must not leave the list half filled.
        Assert.Equal(3, fragments.Count);
    }

    [Fact]
    public void Without_a_descriptor_stacked_cubes_pair_from_the_top_down()
    {
        var fragments = Cubes(("Low", 0), ("High", 2), ("Middle", 1));

        FragmentsHelper.FindFragmentPairs(null, fragments, pairs, 0.01f);

        Assert.Equal([("High", "Middle"), ("Middle", "Low")], pairs.Select(pair => (pair[0].Name, pair[1].Name)));
        Assert.All(pairs, pair => Assert.Equal(-Vector3.UnitY, pair.Normal));
        // Cubes of side 1 centred at 0, 1 and 2 touch at 0.5 and 1.5, and the upper contact comes
        // first.
        Assert.Equal([1.5f, 0.5f], pairs.Select(pair => pair.NormalPos.Y));
    }

    [Fact]
    public void A_pair_snaps_once_and_only_when_no_controller_objects()
    {
        var fragments = Cubes(("A", 0), ("B", 1));
        var (pair, veto) = (new Pair(fragments[0], fragments[1], Vector3.UnitY, default, 7), new Veto());
        fragments[1].AddController(veto);
        // Adding the same controller again must have no effect: Disabled holds a single 7 after
        // the snap.
        fragments[1].AddController(veto);
        Assert.False(pair.CanSnap);

        veto.Allows = true;
        Assert.True(pair.CanSnap);

        pair.SetSnapped();
        Assert.False(pair.CanSnap);
        Assert.Equal([7], veto.Disabled);
        // A copy of a snapped pair starts out unsnapped, with the same fragments and so the same
        // controller.
        Assert.True(new Pair(pair).CanSnap);
    }

    [Fact]
    public void A_fragment_highlighted_twice_is_plain_again_after_one_removal()
    {
        var fragment = Cubes(("A", 0))[0];
        var (surface, highlight) = (fragment.Renderer.Material = new Material(), new Material());

        fragment.HighlightSlice(highlight);
        fragment.HighlightSlice(highlight);
        Assert.Equal([surface, highlight], fragment.Renderer.Materials);

        fragment.RemoveHighlightSlice();
        Assert.Equal([surface], fragment.Renderer.Materials);
    }

    /// <summary>
    /// With matrices the second cube stays at height 1 and ends at 1.5. Without them both cubes lie
    /// around the origin and end at 0.5. Volume and area are 2 * 1 and 2 * 6 either way, since
    /// faces that touch or coincide are kept.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.5f)]
    public void Combined_meshes_keep_their_volume_and_their_places_if_asked(bool useMatrices, float top)
    {
        var filters = Cubes(("A", 0), ("B", 1)).Select(fragment => fragment.Filter).ToArray();

        var whole = MeshUtils.CombineMeshes(new("Whole"), new ModelData(), filters, new(), true, false, useMatrices);

        Assert.Equal(top, whole.Collider!.Bounds.Max.Y);
        Assert.Equal(2, MeshUtils.VolumeOfMesh(whole.Filter.Mesh!), 4);
        Assert.Equal(12, MeshUtils.CalculateSurfaceArea(whole.Filter.Mesh!), 4);
    }

    /// <summary>
    /// The first letter of each contact names one fragment and the rest the other, so names are one
    /// letter long here.
    /// </summary>
    private static string Descriptor(params string[] contacts) =>
        JsonConvert.SerializeObject(
            new
            {
                Pairs = contacts.Select(names => new
                {
                    Frag1 = names[..1],
                    Frag2 = names[1..],
                    Normal = new
                    {
                        x = 0,
                        y = 0,
                        z = 2,
                    },
                }),
            }
        );

    private static List<Fragment> Cubes(params (string Name, float Y)[] cubes)
    {
        var model = new SceneObject("Model");
        foreach (var (name, y) in cubes)
            model.AddChild(
                new SceneObject(name) { LocalPosition = new(0, y, 0) }
                    .With(new MeshFilter { Mesh = Cube() })
                    .With(new MeshRenderer())
            );

        List<Fragment> fragments = [];
        // Fragments are matched to the model's children by name, so the data is made from the same
        // list as the children.
        FragmentsHelper.CreateFragments(
            model,
            new() { Fragments = [.. cubes.Select(cube => new FragmentData(cube.Name, 1))] },
            fragments
        );
        return fragments;
    }

    private static Mesh Cube()
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        return Mesh.Combine([
            .. axes.Concat(axes.Select(Vector3.Negate)).Select(normal => (Face(normal), Matrix4x4.Identity)),
        ]);

        static Mesh Face(Vector3 normal)
        {
            // The cross product makes u, v and the normal a right-handed set, so the corners run
            // anticlockwise seen from outside. All six faces must wind the same way, or their
            // parts of the volume would cancel out.
            var u = normal.AnyPerpendicular();
            var v = Vector3.Cross(normal, u);
            Vector3[] corners = [normal - u - v, normal + u - v, normal + u + v, normal - u + v];
            // Halving the corners puts each face 0.5 from the centre and gives it sides of 1.
            return Mesh.FromTriangles([.. corners.Select(corner => corner / 2)], [0, 1, 2, 0, 2, 3]);
        }
    }

    /// <summary>
    /// Gives one answer for every cut surface and records which ones were disabled, so a test can
    /// count the calls.
    /// </summary>
    private sealed class Veto : IFragmentController
    {
        public bool Allows { get; set; }
        public List<int> Disabled { get; } = [];

        public void Disable(int cutSurfaceIndex) => Disabled.Add(cutSurfaceIndex);

        public bool CanSnap(int cutSurfaceIndex) => Allows;
    }
}

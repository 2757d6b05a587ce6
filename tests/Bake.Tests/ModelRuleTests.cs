/*
 * Checks that SolidRules and FragmentRules accept a sound egg and refuse damaged copies of it, and
 * that recipes which break a rule fail to bake. The egg is built, unwrapped and broken into pieces
 * once, in static fields that the tests share. Two tables map a phrase from the expected message
 * to a function that damages a model, so one key names the test case, finds the damage and is
 * looked for in the breaches. The damage is always done to a changed copy, which leaves the shared
 * models as they were for the next case.
 */
using static Velmora.Bake.Primitives;

namespace Velmora.Bake.Tests;

public class ModelRuleTests
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and Solid and Broken read the
    /// ones above them, so these three must keep this order.
    /// </summary>
    private static readonly Sculpture Pebble = Sculpture.Of(Egg((0, 0, 0), (1.6, 0.8, 0.6)));
    private static readonly ModelMesh Solid = Unwrapper.Unwrap(Pebble);
    private static readonly BrokenModel Broken = Fracturer.Search(Pebble, Solid, pieces: 10);

    /// <summary>
    /// A key must occur in a breach that its damage causes, though the damage may break other rules
    /// too. Scaling a mesh by 0.3, for example, leaves 0.027 of its volume, which makes the
    /// fragment too small but also moves its cut faces away from its neighbours'.
    /// </summary>
    private static readonly Dictionary<string, Func<BrokenModel, BrokenModel>> FragmentDamage = new()
    {
        ["add up"] = model => model with { Fragments = model.Fragments[1..] },
        ["unique"] = model => WithFirst(model, first => first with { Name = "Fragment02" }),
        ["true volume"] = model => WithFirst(model, first => first with { Volume = first.Volume * 1.1f }),
        ["closed"] = model => WithFirstMesh(model, mesh => mesh with { Cuts = mesh.Cuts[1..] }),
        ["both a surface and cut faces"] = model =>
            WithFirstMesh(model, mesh => mesh with { Surface = mesh.Geometry.Triangles, Cuts = [] }),
        ["one connected piece"] = model => WithFirstMesh(model, WithTwin),
        ["1.75 %"] = model => WithFirstMesh(model, mesh => Bent(mesh, p => p * 0.3f)),
        ["flat cut faces"] = model => WithFirstMesh(model, mesh => Bent(mesh, p => p + 0.1f * Vector3.Sin(4 * p))),
        ["coincide"] = model => WithFirstMesh(model, mesh => Bent(mesh, p => p + new Vector3(0.01f))),
        ["listed once"] = model => model with { Contacts = [.. model.Contacts, model.Contacts[0]] },
        ["part of a contact"] = model => model with { Contacts = model.Contacts[1..] },
        ["connect all"] = model => model with { Contacts = [.. model.Contacts.Where(c => c.Frag1 != "Fragment01")] },
    };

    /// <summary>
    /// The ninth power keeps a vertex at x = 1.85 in place but pulls one at 0.925 in to about
    /// 0.004, so the vertices crowd around the middle. Taking the distance of each uv from 0.5
    /// folds the texture in four: (0.2, 0.3) and (0.8, 0.7) both land on (0.3, 0.2). Squaring the
    /// uvs shrinks a step from 0 to 0.1 to 0.01 but stretches one from 0.9 to 1 to 0.19.
    /// </summary>
    private static readonly Dictionary<string, Func<ModelMesh, ModelMesh>> SolidDamage = new()
    {
        ["origin"] = mesh => Bent(mesh, p => p + new Vector3(0.1f)),
        ["longest side"] = mesh => Bent(mesh, p => p / 2),
        ["one closed surface"] = mesh => mesh with { Surface = mesh.Surface[1..] },
        ["triangles"] = WithTwin,
        ["evenly spread"] = mesh => Bent(mesh, p => p with { X = MathF.Pow(p.X / 1.85f, 9) * 1.85f }),
        ["not overlap"] = mesh => mesh with { Uvs = [.. mesh.Uvs.Select(uv => Vector2.Abs(uv - new Vector2(0.5f)))] },
        ["evenly dense"] = mesh => mesh with { Uvs = [.. mesh.Uvs.Select(uv => uv * uv)] },
    };

    public static TheoryData<string> FragmentRuleNames => [.. FragmentDamage.Keys];

    public static TheoryData<string> SolidRuleNames => [.. SolidDamage.Keys];

    [Fact]
    public void A_sound_model_breaks_no_rule_and_its_contact_normals_point_from_first_to_second()
    {
        Assert.Empty(SolidRules.Breaches(Solid, Exposure.Of(Solid)));
        Assert.Empty(FragmentRules.Breaches(Broken, Solid));

        // Averages the signed distance of a fragment's vertices from the contact's plane: below
        // zero is behind the normal, above zero in front of it.
        float Side(string name, FragmentContact contact) =>
            Broken
                .Fragments.Single(f => f.Name == name)
                .Mesh.Positions.Average(p => Vector3.Dot(p - contact.NormalPos, contact.Normal));
        Assert.All(
            Broken.Contacts,
            contact => Assert.True(Side(contact.Frag1, contact) < 0 && Side(contact.Frag2, contact) > 0)
        );
    }

    [Theory, MemberData(nameof(FragmentRuleNames))]
    public void Damaged_fragments_are_refused_by_the_rule_they_break(string rule) =>
        Assert.Contains(FragmentRules.Breaches(FragmentDamage[rule](Broken), Solid), breach => breach.Contains(rule));

    [Theory, MemberData(nameof(SolidRuleNames))]
    public void A_damaged_solid_is_refused_by_the_rule_it_breaks(string rule)
    {
        var damaged = SolidDamage[rule](Solid);
        // Each vertex gets an exposure of 1 instead of a measured one, so only the mesh itself can
        // cause the breach.
        float[] inTheOpen = [.. damaged.Positions.Select(_ => 1f)];
        Assert.Contains(SolidRules.Breaches(damaged, inTheOpen), breach => breach.Contains(rule));
    }

    [Theory]
    [InlineData(nameof(BadRecipes.FloatingHat), "one piece")]
    [InlineData(nameof(BadRecipes.Bottle), "reachable")]
    [InlineData(nameof(BadRecipes.HoopInHalves), "near-convex")]
    public void A_recipe_that_breaks_a_rule_fails_to_bake(string name, string rule)
    {
        // GetMethod finds only public methods by default, so the recipes must be public although
        // their class is private.
        var recipe = new ModelRecipe(typeof(BadRecipes).GetMethod(name)!);
        Assert.Contains(rule, Assert.Throws<InvalidDataException>(() => BakedModel.Of(recipe)).Message);
    }

    private static BrokenModel WithFirst(BrokenModel model, Func<ModelFragment, ModelFragment> change) =>
        model with
        {
            Fragments = [change(model.Fragments[0]), .. model.Fragments[1..]],
        };

    /// <summary>
    /// The volume is measured again from the changed mesh, so that damage to the shape is not
    /// reported merely as a wrong volume. The change runs twice and must therefore give the same
    /// result each time.
    /// </summary>
    private static BrokenModel WithFirstMesh(BrokenModel model, Func<ModelMesh, ModelMesh> change) =>
        WithFirst(model, first => new(first.Name, change(first.Mesh), change(first.Mesh).Geometry.Volume));

    private static ModelMesh Bent(ModelMesh mesh, Func<Vector3, Vector3> bend) =>
        mesh with
        {
            Positions = [.. mesh.Positions.Select(bend)],
        };

    /// <summary>
    /// Adds a second copy 5 units away along each axis. Its indices are raised by the vertex count:
    /// in a mesh of 100 vertices, triangle 0, 1, 2 gains the twin 100, 101, 102. Normals and uvs
    /// are doubled too, to keep one of each per vertex.
    /// </summary>
    private static ModelMesh WithTwin(ModelMesh mesh)
    {
        Triangle[] Doubled(Triangle[] triangles) =>
            [.. triangles, .. triangles.Select(t => t.Map(i => i + mesh.Positions.Length))];
        return new(
            [.. mesh.Positions, .. mesh.Positions.Select(p => p + new Vector3(5))],
            [.. mesh.Normals, .. mesh.Normals],
            [.. mesh.Uvs, .. mesh.Uvs],
            Doubled(mesh.Surface),
            Doubled(mesh.Cuts)
        );
    }

    private static class BadRecipes
    {
        /// <summary>
        /// The seeds lie on opposite sides of the hoop, so each piece is a half hoop, which is bent
        /// too far to pass as near-convex.
        /// </summary>
        public static readonly Point[] Halves = [(-1, 0, 0.1), (1, 0, 0)];

        /// <summary>
        /// The lower ball ends at y = 0.5 and the upper one starts at 1.8, so nothing joins them.
        /// </summary>
        [Model]
        public static Shape FloatingHat() => Ball((0, 0, 0), 0.5) + Ball((0, 2, 0), 0.2);

        /// <summary>
        /// A rod has round ends, so the outside spans y = -1.4 to 1.4 and the hollow starts at
        /// -1.2. That leaves a floor 0.2 thick and a deep, narrow hole that is open only at the
        /// top.
        /// </summary>
        [Model]
        public static Shape Bottle() => Rod((0, -1, 0), (0, 1, 0), 0.4) - Rod((0, -1, 0), (0, 2, 0), 0.2);

        [Model(Seeds = nameof(Halves))]
        public static Shape HoopInHalves() => Ring((0, 0, 0), 1, 0.08);
    }
}

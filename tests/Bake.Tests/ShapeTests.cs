/*
 * Turns shapes into triangle meshes and checks that these are closed and have the right volume,
 * also after thinning and cutting. Trace samples a shape into a grid and contours it, Decimator
 * reduces the result to a given number of triangles, and the ring test passes that on to
 * Fracturer. The expected volumes come from formulas and the meshes only approximate the shapes,
 * so the two are compared as a ratio.
 */
using static Velmora.Bake.Primitives;

namespace Velmora.Bake.Tests;

public class ShapeTests
{
    /// <summary>
    /// The volume of a ball of radius 1; a radius of 0.5 gives an eighth of it.
    /// </summary>
    private const double BallVolume = 4 * Math.PI / 3;

    /// <summary>
    /// The volumes follow from the arguments. The egg scales a unit ball by 1 * 0.5 * 0.8 = 0.4,
    /// and the box takes half sides, so 2 * 1 * 0.8 = 1.6. The rod is a cylinder of length 1 with
    /// half a ball at each end. The extruded outline has an area of 1 and a half depth of 0.5, and
    /// the repeated ball occurs 3 * 2 = 6 times.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, double Volume)> Solids = new()
    {
        ["egg"] = (Egg((0, 1, 0), (1, 0.5, 0.8)), BallVolume * 0.4),
        ["box"] = (Box((0, 0, 0), (1, 0.5, 0.4), 0).Pitch(20), 1.6),
        ["rod"] = (Rod((0, 0, 0), (1, 0, 0), 0.5), BallVolume / 8 + Math.PI / 4),
        ["cylinder"] = (Cylinder((0, 0, 0), (0.6, 0, 0.8), 0.7), Math.PI * 0.49),
        ["ring"] = (Ring((0, 0, 0), 1, 0.4, (1, 1, 0)), 2 * Math.PI * Math.PI * 0.16),
        ["lathe"] = (Lathe(0, Outline.Polygon((0, 0), (1, 0), (0, 1.5))), Math.PI / 2),
        ["concave extrusion"] = (Extrusion(0.5, 0, Outline.Polygon((0, 0), (1, 1), (2, 0), (1, 2))), 1),
        ["carved"] = (Ball((0, 0, 0), 1).Carve(0, Above(0)), BallVolume / 2),
        ["mirrored"] = (Ball((1, 0, 0), 0.5).Mirror(), 2 * BallVolume / 8),
        ["repeated"] = (Ball((0, 0, 1), 0.5).Around(3).Row(2, (0, 1.2, 0)), 6 * BallVolume / 8),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory, MemberData(nameof(SolidNames))]
    public void A_shape_is_meshed_closed_and_with_its_true_volume_before_and_after_thinning(string name)
    {
        var (shape, volume) = Solids[name];

        var fine = Trace(shape);
        var thinned = Decimator.Reduce(fine, 3000);

        Assert.Equal(3000, thinned.Triangles.Length);
        foreach (var mesh in new[] { fine, thinned })
        {
            Assert.True(mesh.IsClosed);
            Assert.Distinct(mesh.Edges());
            // There is more room below 1 than above, as flat triangles cut the corners off a round
            // surface.
            Assert.InRange(mesh.Volume / volume, 0.97, 1.01);
        }
    }

    [Fact]
    public void Cuts_across_both_sides_of_a_ring_leave_closed_halves_with_flat_faces()
    {
        var ring = Decimator.Reduce(Trace(Ring((0, 0, 0), 1, 0.4)), 2000);
        var solid = new ModelMesh(
            ring.Positions,
            ring.Positions,
            new Vector2[ring.Positions.Length],
            ring.Triangles,
            []
        );

        // The second wall crosses both discs that the first one leaves.
        var broken = Fracturer.Cut(ring, solid, [new(-0.5f, 0, 0), new(0.5f, 0.6f, 0.01f), new(0.5f, -0.6f, 0)]);

        Assert.Equal(ring.Volume, broken.Fragments.Sum(fragment => fragment.Volume), 1e-3f);
        // Welding joins vertices at the same place first, because a fragment's surface and cut
        // faces may hold their own along a shared edge, which would look open.
        Assert.All(broken.Fragments, fragment => Assert.True(fragment.Mesh.Geometry.Welded().IsClosed));
        Assert.Equal(3, broken.Contacts.Length);
        // Comparing the whole list proves that the cuts break no other rule. Convexity is left
        // out, as pieces of a ring are bent.
        Assert.Equal(
            ["there must be 10 to 20 fragments, not 3"],
            FragmentRules.Breaches(broken, solid).Where(breach => !breach.Contains("convex"))
        );
    }

    private static TriangleMesh Trace(Shape shape) =>
        new Contourer(new DistanceGrid(shape, shape.Bounds, 0.05f)).Trace();
}

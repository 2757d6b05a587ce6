/*
 * Tests overlap, ray and trigger searches on colliders. For overlaps and rays, random solids go
 * both to Collisions and to a brute-force reference, WidestGap or NearestFace, which works on the
 * world-space points from Corners, and the two answers must agree. The range checks on the number
 * of overlaps and hits keep those comparisons from passing on shapes that nearly all give the same
 * answer. Fixed arrangements cover touching faces, colliders that ignore rays, and trigger entries
 * counted over several steps. Raycast searches the host's scene, while Overlap also works on
 * solids that were never added to it.
 */
namespace Velmora.Engine.Tests;

/// <summary>The searches are held against slow, obvious versions of themselves on random shapes.</summary>
public sealed class CollisionTests : IDisposable
{
    private readonly WindowlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Overlap_agrees_with_trying_every_separating_axis()
    {
        var overlaps = 0;
        for (var i = 0; i < 1500; i++)
        {
            var (a, b) = (RandomSolid(), RandomSolid());
            // A negative gap is an overlap. Pairs within 0.01 of touching are not compared, since
            // rounding could tip them either way.
            var gap = WidestGap(Corners(a), Corners(b));
            if (MathF.Abs(gap) > 0.01f)
                Assert.True(gap < 0 == Collisions.Overlap(a, b), $"Pair {i} has a gap of {gap}.");
            overlaps += gap < 0 ? 1 : 0;
        }
        Assert.InRange(overlaps, 300, 1200);
    }

    [Fact]
    public void Faces_that_merely_touch_do_not_overlap()
    {
        var (a, b) = (host.Scene.Add("A").Add<BoxCollider>(), host.Scene.Add("B").Add<BoxCollider>());
        for (var i = 0; i < 300; i++)
        {
            var (turn, at) = (RandomRotation(), Dice.InsideUnitSphere() * 8);
            // The offset is in the frame the two boxes share: exactly one box width along x, up to
            // half a box along y, and along z zero for even i and up to half a box for odd i.
            // Scaling it by 0.99 sinks the faces 0.01 into each other, which must count as an
            // overlap.
            var beside = new Vector3(1, Dice.Range(-0.5f, 0.5f), i % 2 * Dice.Value / 2);
            Assert.False(Collisions.Overlap(a, at, turn, b, at + turn * beside, turn));
            Assert.True(Collisions.Overlap(a, at, turn, b, at + turn * (beside * 0.99f), turn));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_finds_the_nearest_of_all_triangles(bool convex)
    {
        var hits = 0;
        for (var i = 0; i < 60; i++)
        {
            // Every triple of a few points spans their hull; scattered triangles are as concave as can be.
            var points = RandomPoints(convex ? 8 : 90);
            // Eight points give 56 triples, inner ones included; 90 points give 30 separate
            // triangles.
            int[] indices = convex ? [.. Triples(points.Length)] : [.. Enumerable.Range(0, points.Length)];
            var collider = Placed(new MeshCollider { Mesh = Mesh.FromTriangles(points, indices), Convex = convex });
            host.Scene.Add(collider.Object);

            for (var j = 0; j < 30; j++)
            {
                var origin = Dice.OnUnitSphere() * 12;
                var ray = new Ray(origin, collider.Object.Position + Dice.InsideUnitSphere() - origin);
                // Triples are wound without regard to which side is out, so the reference accepts
                // both sides for the hull. Scattered triangles count only from the front.
                var expected = NearestFace(ray, Corners(collider), indices, eitherSide: convex);
                Assert.Equal(expected is not null, Collisions.Raycast(ray, out var hit));
                if (expected is null)
                    continue;

                Assert.Equal(expected.Value, hit.Distance, 0.01f);
                hits++;
            }
            // The solid has to be gone before the next round, because Raycast searches the whole
            // scene while the reference knows one solid.
            collider.Object.DestroyNow();
        }
        Assert.InRange(hits, 300, 1700);
    }

    [Fact]
    public void A_ray_takes_the_nearest_collider_that_takes_rays()
    {
        var balls = new[] { 9, 6, 3 }.Select(z => Ball(new(0, 0, z))).ToArray();
        balls[2].TakesRays = false;

        Assert.True(Collisions.Raycast(new(Vector3.Zero, Vector3.Forward), out var hit));
        // The ball at 3 takes no rays, so the one at 6 is hit on its near side, half a unit
        // earlier at 5.5.
        Assert.Equal(new(balls[1], new(0, 0, 5.5f), -Vector3.Forward, 5.5f), hit);
    }

    [Fact]
    public void A_zone_sets_a_trigger_off_once_for_each_entry_even_when_it_appears_inside()
    {
        var trigger = Ball(Vector3.Zero);
        trigger.IsTrigger = true;
        var counter = trigger.Object.Add<EntryCounter>();
        // The centres are 0.9 apart, less than the two radii of 0.5 together, so the zone is
        // inside from its first step. Staying there for five steps must still count once.
        var zone = Ball(new(0.9f, 0, 0)).Object.Add<TriggerZone>().Object;

        host.Step(5);
        Assert.Equal(1, counter.Entries);

        // The distance is now about 1.13, so the balls are apart although their bounding boxes
        // still overlap. Returning to the centre is then a second entry.
        zone.Position = new(0.8f, 0.8f, 0);
        host.Step(5);
        zone.Position = Vector3.Zero;
        host.Step(5);
        Assert.Equal(2, counter.Entries);
    }

    private SphereCollider Ball(Vector3 position) =>
        host.Scene.Add(new SceneObject("Ball") { LocalPosition = position }).Add<SphereCollider>();

    /// <summary>
    /// About three in ten are boxes, 0.05 thick and possibly very narrow. The rest are hulls of six
    /// points made without any triangles, so only their vertices define them.
    /// </summary>
    private static Collider RandomSolid() =>
        Placed<Collider>(
            Dice.Value < 0.3f
                ? new BoxCollider { Size = new(Dice.Range(0.01f, 3f), 0.05f, Dice.Range(0.05f, 1f)) }
                : new MeshCollider { Mesh = Mesh.FromTriangles(RandomPoints(6), []), Convex = true }
        );

    private static T Placed<T>(T collider)
        where T : Collider =>
        new SceneObject("Solid") { LocalPosition = Dice.InsideUnitSphere(), LocalRotation = RandomRotation() }.Add(
            collider
        );

    private static Vector3[] RandomPoints(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Dice.OnUnitSphere())];

    private static Quaternion RandomRotation() => Rotations.Around(Dice.OnUnitSphere(), Dice.Range(0f, 360f));

    /// <summary>
    /// For a box, the three bits of i choose the low or high end on x, y and z: i = 5 gives (1, 0,
    /// 1), which becomes (0.5, -0.5, 0.5) times the size.
    /// </summary>
    private static Vector3[] Corners(Collider collider) =>
        [
            .. (
                collider is BoxCollider box
                    ? Enumerable
                        .Range(0, 8)
                        .Select(i => box.Size * (new Vector3(i & 1, i >> 1 & 1, i >> 2) - new Vector3(0.5f)))
                    : ((MeshCollider)collider).Mesh.Vertices
            ).Select(collider.Object.ToWorldPoint),
        ];

    /// <summary>
    /// Yields each unordered triple once, as three indices in a row with a &gt; b &gt; c. A count
    /// of 4 gives 2 1 0, 3 1 0, 3 2 0 and 3 2 1.
    /// </summary>
    private static IEnumerable<int> Triples(int count) =>
        from a in Enumerable.Range(0, count)
        from b in Enumerable.Range(0, a)
        from c in Enumerable.Range(0, b)
        from index in new[] { a, b, c }
        select index;

    // Two hulls are apart exactly when some plane through two of their edges parts them.
    private static float WidestGap(Vector3[] a, Vector3[] b)
    {
        // Every pair of points counts as an edge, even one running through the inside. The extra
        // axes do no harm, because a positive gap along any axis proves the solids apart.
        Vector3[] edges = [.. Edges(a), .. Edges(b)];
        var widest = float.NegativeInfinity;
        // Taking the pairs in both orders tries each axis in both directions, so it does not
        // matter which solid lies ahead. Two edges of one solid give its face normals. Parallel
        // edges have a zero cross product and are skipped.
        foreach (var first in edges)
        foreach (var second in edges)
            if (Vector3.Cross(first, second).Normalized is var axis && axis != Vector3.Zero)
                widest = MathF.Max(widest, Least(a, axis) + Least(b, -axis));
        return widest;

        static IEnumerable<Vector3> Edges(Vector3[] points) =>
            points.SelectMany((point, i) => points.Take(i).Select(other => other - point));

        // Least(b, -axis) is minus the greatest extent of b, so the sum is the room between them:
        // a from 2 to 3 and b from 0 to 1 give 2 - 1 = 1.
        static float Least(Vector3[] points, Vector3 axis)
        {
            var least = float.PositiveInfinity;
            foreach (var point in points)
                least = MathF.Min(least, Vector3.Dot(point, axis));
            return least;
        }
    }

    /// <summary>
    /// Intersects the ray with the plane of each triangle and keeps the smallest distance; Min
    /// skips nulls and gives null when no face is hit. The sign of the distance is not tested, so
    /// the ray must start outside the solid and point towards it.
    /// </summary>
    private static float? NearestFace(Ray ray, Vector3[] points, int[] indices, bool eitherSide) =>
        indices
            .Chunk(3)
            .Min(face =>
            {
                var (a, b, c) = (points[face[0]], points[face[1]], points[face[2]]);
                var normal = Vector3.Cross(b - a, c - a);
                var distance = Vector3.Dot(a - ray.Origin, normal) / Vector3.Dot(ray.Direction, normal);
                // The point is inside when it lies on the inner side of all three edges, judged
                // against the normal, so this holds for either winding.
                var inside = new[] { (a, b), (b, c), (c, a) }.All(edge =>
                    Vector3.Dot(Vector3.Cross(edge.Item2 - edge.Item1, ray.At(distance) - edge.Item1), normal) >= 0
                );
                return inside && (eitherSide || Vector3.Dot(ray.Direction, normal) < 0) ? distance : (float?)null;
            });

    private sealed class EntryCounter : Component, ITriggerListener
    {
        public int Entries { get; private set; }

        public void OnTriggerEnter(Collider other) => Entries++;
    }
}

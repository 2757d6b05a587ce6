/*
 * Checks where two matching pieces meet when they snap, and where the blocks in their way are
 * sent. The constructor sets up the pair, and each test adds neighbours before it asks for a plan.
 * SnapPointFinder chooses which side moves, the meeting point and the companions that go along;
 * SnapCollisionSolver then works on that same plan and adds places for blocks that are hit or cut
 * off. Tests of the first step alone stop at FindPoint, the others pass its plan through Solved.
 */
namespace Velmora.Playthrough;

/// <summary>An anchor at the origin and a mover four units to its right are about to snap, among other blocks.</summary>
public sealed class SnapPlanTests : IDisposable
{
    private static readonly Vector3 Right = Vector3.UnitX;
    private static readonly Vector3 Up = Vector3.UnitY;

    private readonly Blocks blocks = new();
    private readonly Fragment anchor;
    private readonly Fragment mover;
    private readonly Pair pair;

    public SnapPlanTests()
    {
        (anchor, mover) = (blocks.Add(), blocks.Add(home: Right, at: 4 * Right));
        pair = blocks.Touch(anchor, mover, Right);
    }

    public void Dispose() => blocks.Dispose();

    [Fact]
    public void The_outer_piece_comes_in_and_leaves_a_neighbour_with_a_clear_way_home_alone()
    {
        Neighbour(mover, Up, at: new(0, 5, 0));

        var plan = Solved(FindPoint());

        Assert.Equal((mover, anchor, anchor.Pos), (plan.Moving[0], plan.Anchored[0], plan.Point));
        Assert.Empty(plan.Planned);
    }

    [Fact]
    public void The_inner_piece_goes_out_when_the_outer_one_would_pass_a_neighbour()
    {
        // This neighbour belongs on the mover's left. With the mover at 0 it would stand at 2 on
        // the wrong side, so the anchor has to travel to 4 instead.
        Neighbour(mover, -Right, at: new(2, 3, 0));

        var plan = FindPoint();

        Assert.Equal((anchor, mover.Pos), (plan.Moving[0], plan.Point));
        Assert.Empty(plan.Planned);
    }

    [Fact]
    public void They_meet_somewhere_between_their_neighbours_when_neither_can_go_all_the_way()
    {
        Neighbour(mover, -Right, at: new(2, 3, 0));
        Neighbour(anchor, Right, at: new(3, -3, 0));

        var points = Enumerable.Range(0, 40).Select(_ => FindPoint().Point).ToList();

        // The mover must stay right of 2 and the anchor left of 3, so the point lies between them
        // on the X axis. Comparing with the clamped vector checks the range and the zero Y and Z
        // together.
        Assert.All(points, point => Assert.Equal(Math.Clamp(point.X, 2, 3) * Right, point));
        Assert.InRange(points.Max(point => point.X) - points.Min(point => point.X), 0.7f, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_such_a_gap_the_piece_with_fewer_conflicts_moves_and_takes_them_along(bool anchorHasMore)
    {
        var ofMover = Neighbour(mover, -Right, at: new(2, 3, 0));
        var ofAnchor = Neighbour(anchor, Right, at: new(1, -3, 0));
        if (anchorHasMore)
            Neighbour(anchor, Right, at: new(1, 0, 3));

        // The mover would have to stop at 2 or beyond and the anchor at 1 or before, so no point
        // suits both. With one conflict each, the anchor moves by +4 and takes its neighbour from
        // x 1 to 5; with two on the anchor, the mover moves by -4 and takes its own from 2 to -2.
        var plan = FindPoint();

        var (companion, place) = Assert.Single(plan.Planned);
        Assert.Equal(
            anchorHasMore
                ? (mover, anchor.Pos, ofMover, new Vector3(-2, 3, 0))
                : (anchor, mover.Pos, ofAnchor, new Vector3(5, -3, 0)),
            (plan.Moving[0], plan.Point, companion, place)
        );
    }

    [Fact]
    public void A_conflict_that_cannot_be_taken_along_is_given_a_new_place_in_front_of_its_face()
    {
        var ofMover = Neighbour(mover, -Right, at: new(2, 3, 0));
        var ofAnchor = Neighbour(anchor, Right, at: new(1, -3, 0));
        // This contact keeps ofAnchor on the left of ofMover. Carried along with the anchor it
        // would go from x 1 to 5, past ofMover at 2, so it cannot simply follow.
        blocks.Touch(ofAnchor, ofMover, new Vector3(1, 0.1f, 0).Normalized);

        var plan = FindPoint();
        Assert.Empty(plan.Planned);
        Assert.Equal([ofAnchor], plan.Unresolved);

        Assert.NotEqual(ofAnchor.Pos, Solved(plan).PositionOf(ofAnchor));
    }

    [Fact]
    public void A_group_that_the_snap_runs_into_is_lifted_off_whole_and_past_whatever_else_is_there()
    {
        var struck = Neighbour(anchor, Up, at: new(1, 0.2f, 0));
        var joined = blocks.Add(home: Vector3.UnitZ, at: struck.Pos);
        // Snapped pieces have to move as one, so both must be planned for the same position.
        blocks.Touch(struck, joined, Vector3.UnitZ).SetSnapped();
        var above = Neighbour(anchor, Up, at: new(0, 1.6f, 0));

        var plan = Solved(FindPoint());

        Assert.Equal(plan.Planned[struck], plan.Planned[joined]);
        // The block above fills the heights 1.1 to 2.1. A unit block centred at 1.2 or 2.4 would
        // still cut into it, while one at 3.6 starts at 3.1 and is clear.
        Assert.True(plan.Planned[struck].AlmostEqual(3.6f * Up), $"{plan.Planned[struck]}");
        Assert.DoesNotContain(above, plan.Planned.Keys);
    }

    [Fact]
    public void A_piece_held_between_the_two_is_pushed_out_and_does_not_join_for_free()
    {
        var between = Neighbour(anchor, Up, at: new(1, 0, 0));
        // The two contacts contradict each other, one placing the block above the anchor and the
        // other below the mover, so it cannot fit both once they meet.
        blocks.Touch(mover, between, -Up);

        var plan = Solved(FindPoint());

        Assert.True((plan.Planned[between] - plan.Point).AlmostEqual(1.2f * Up), $"{plan.Planned[between]}");
    }

    [Fact]
    public void A_piece_whose_way_home_is_blocked_is_moved_to_where_it_has_one()
    {
        var hidden = blocks.Add(at: new(0, 8, 0));
        var contact = blocks.Touch(anchor, hidden, Up, where: Up / 2);
        var screen = blocks.Add(at: new(0, 4, 0));
        blocks.Touch(anchor, screen, Up, where: Up / 2);

        var plan = Solved(FindPoint());

        Assert.Equal([hidden], plan.Planned.Keys);
        Assert.True(plan.Planned[hidden].Y > 0);
        Assert.True(
            AssemblyHelper.PairHaveClearSight(
                contact,
                plan.Planned[hidden],
                plan.Point,
                blocks.Assembly.Fragments,
                blocks.Probe,
                plan.PositionOf
            )
        );
    }

    private Fragment Neighbour(Fragment of, Vector3 normal, Vector3 at)
    {
        var neighbour = blocks.Add(at: at);
        // The contact point lies far off the blocks along Z. The test about a blocked way home
        // needs one on the anchor's face and calls Touch itself.
        blocks.Touch(of, neighbour, normal, where: new(0, 0, 9));
        return neighbour;
    }

    private SnapPlan FindPoint() => new SnapPointFinder(blocks.Assembly).ComputeSnapPoint(pair);

    private SnapPlan Solved(SnapPlan plan)
    {
        new SnapCollisionSolver(blocks.Assembly, plan, blocks.Probe).ComputeCollidingFragments();
        return plan;
    }
}

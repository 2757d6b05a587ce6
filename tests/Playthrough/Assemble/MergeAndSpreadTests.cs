/*
 * Checks how a model is broken into loose pieces, on small assemblies built from blocks: merging
 * neighbours towards a target, spreading the pieces, easing overlaps and making groups that turn.
 * A test adds blocks and contacts, calls one helper, and reads the outcome from its result, the
 * assembly or the blocks' positions. The blocks carry the state between calls, since a new
 * spreader is made at each use. Work that might never return goes through WithinSpinLimit.
 */
namespace Velmora.Playthrough;

public sealed class MergeAndSpreadTests : IDisposable
{
    /// <summary>For work whose loop could spin for ever: it fails once it has taken this long.</summary>
    private static readonly TimeSpan SpinLimit = TimeSpan.FromSeconds(20);

    private readonly Blocks blocks = new();

    private FragmentSpreader Spreader => new(blocks.Assembly, new(), blocks.Probe);

    public void Dispose() => blocks.Dispose();

    /// <summary>
    /// The target is not always hit exactly: four blocks with a target of 1 still end as 2 pieces,
    /// and the four of volume 0.1 end as 2 although the target is 3.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 10, 10, 10, 10, 10, 10, 10 }, 3, 3)]
    [InlineData(new float[] { 10, 10, 10, 10 }, 1, 2)]
    [InlineData(new float[] { 10, 1, 10 }, 2, 2)]
    [InlineData(new float[] { 10, 1, 10, 10 }, 3, 3)]
    [InlineData(new float[] { 0.1f, 0.1f, 0.1f, 0.1f }, 3, 2)]
    public void Merging_stops_at_the_target_and_never_leaves_one_piece(float[] volumes, int target, int pieces)
    {
        var row = blocks.Row(volumes);

        var combined = Combine(target)!;

        var sets = blocks.Assembly.CombinedFragments;
        Assert.Equal((pieces, pieces - 1), (combined.Fragments.Count, combined.Pairs.Count));
        // Sorted by name, the members of all sets must give back the row, so no block is lost or
        // counted twice.
        Assert.Equal(row, sets.Values.SelectMany(set => set).OrderBy(block => block.Name));
        Assert.All(combined.Fragments, piece => Assert.Equal(sets[piece.Name].Count, piece.Collider!.Bounds.Size.X));
    }

    [Fact]
    public void Nothing_is_merged_without_a_target_or_with_one_that_is_met()
    {
        blocks.Row(10, 1, 10);

        Assert.All([0, 3, 4], target => Assert.Null(Combine(target)));
        Assert.Empty(blocks.Assembly.CombinedFragments);
    }

    /// <summary>
    /// In the first case 3 and 1.2 both come up over the random draws, 5 never does, and 1.3 is
    /// ruled out by the nearer 1.2 before it. In the second the later 0 loses the tie.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 3, 1.2f, 1.3f }, new[] { 1, 2 })]
    [InlineData(new[] { 2, 0f, 0 }, new[] { 1 })]
    public void The_pair_to_merge_is_one_that_was_the_nearest_so_far_and_is_near_enough(float[] distances, int[] picks)
    {
        var hub = blocks.Add();
        var pairs = distances
            .Select(distance => blocks.Touch(hub, blocks.Add(new(distance, 0, 0)), Vector3.UnitX))
            .ToList();

        var picked = Enumerable
            .Range(0, 50)
            .Select(_ => pairs.IndexOf(FragmentsCombineHelper.FindPairToCombine(pairs, 2)));

        Assert.Equal(picks, picked.Distinct().Order());
    }

    [Theory]
    [InlineData(0, 1, 0.7071f, 0.7071f)]
    [InlineData(-1, 0, 1, 0)]
    public void Two_contacts_become_their_mean_unless_they_cancel(float x, float y, float meanX, float meanY)
    {
        var (left, right, far) = (blocks.Add(), blocks.Add(Vector3.UnitZ), blocks.Add(new(20, 0, 0)));
        blocks.Touch(left, right, Vector3.UnitZ);
        blocks.Touch(left, far, Vector3.UnitX);
        // The contact runs from far to right, so seen from the merged piece its normal is (x, y,
        // 0). With UnitX, (0, 1, 0) averages to (0.7071, 0.7071, 0); (-1, 0, 0) cancels it, and
        // UnitX has to remain.
        blocks.Touch(far, right, -new Vector3(x, y, 0));

        var pair = Assert.Single(Combine(2)!.Pairs);

        Assert.True(pair.Normal.AlmostEqual(new(meanX, meanY, 0)), $"{pair.Normal}");
    }

    [Fact]
    public void A_point_can_be_drawn_around_a_normal_and_around_none()
    {
        var (beside, anywhere) = WithinSpinLimit(() =>
            (
                AssemblyHelper.RandomPointOnPlane(Vector3.Zero, new(0, 0.01f, 0), 2),
                AssemblyHelper.RandomPointOnPlane(Vector3.Zero, Vector3.Zero, 2)
            )
        );

        Assert.Equal(0, beside.Y);
        Assert.All([beside, anywhere], point => Assert.Equal(2, point.Length(), 1e-4));
    }

    [Fact]
    public void A_piece_between_two_others_leaves_away_from_the_first_and_never_goes_back_through_one()
    {
        Assert.Equal(Vector3.UnitX, Spreader.GenerateSpreadNormal(blocks.Row(10, 10, 10)[1]));

        var rules = new SpreadRules();
        rules.Clear(3.5f);
        // The sign of away picks the bound that home replaces: positive X raises MinX to 1.2,
        // negative Z lowers MaxZ to -0.7, and zero Y leaves both bounds although home.Y is 0.5.
        rules.Respect(away: new(1, 0, -1), home: new(1.2f, 0.5f, -0.7f));
        Assert.Equal("MinX: 1.2, MaxX: 3.5, MinY: -3.5, MaxY: 3.5, MinZ: -3.5, MaxZ: -0.7", rules.ToString());
    }

    [Fact]
    public void A_piece_without_neighbours_may_leave_in_any_direction_and_is_far_from_them_wherever_it_goes()
    {
        var (lone, paired) = (blocks.Add(), blocks.Add(new(4, 0, 0)));
        blocks.Touch(paired, blocks.Add(new(5, 0, 0)), Vector3.UnitX);

        Assert.Equal(Vector3.Zero, Spreader.GenerateSpreadNormal(lone));
        Assert.Equal(100_000_000, Spreader.GetMinDistance(lone, Vector3.One));
        Assert.Equal(5, Spreader.GetMinDistance(paired, new(3, 4, 0)));
    }

    [Fact]
    public void Closing_a_wide_gap_brings_all_pieces_beyond_it_along()
    {
        Fragment[] pieces = [blocks.Add(at: new(4.25f, 0, 0)), blocks.Add(), blocks.Add(at: new(3, 0, 0))];

        // Unit blocks at 0 and 3 leave a gap of 2, which is 1.5 too much, so the pieces at 3 and
        // 4.25 both come in by 1.5. The gap of 0.25 between those two is within the limit and
        // stays.
        Spreader.NormalizeDistance(axis: 0, maxDistance: 0.5f);

        Assert.Equal([2.75f, 0, 1.5f], pieces.Select(piece => piece.Pos.X));
    }

    [Theory]
    [InlineData(0, 0, 1, true)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 0, 0, false)]
    public void Neighbours_one_behind_the_other_line_up_in_a_view_along_their_offset(
        float x,
        float y,
        float z,
        bool linedUp
    )
    {
        var (front, back) = (blocks.Add(), blocks.Add(at: new(0.1f, 0, 4)));
        blocks.Touch(front, back, Vector3.UnitZ);
        // A row of zeros means no view. The sum is what is tested, so a new row must not have
        // components that cancel out.
        Vector3? view = x + y + z == 0 ? null : new Vector3(x, y, z);

        var room = new FragmentSpreader(blocks.Assembly, new(), blocks.Probe, view).RoomAcrossOpeningView();

        Assert.Equal(linedUp, room < 1);
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0, true)]
    public void Overlapping_pieces_are_eased_apart_or_else_given_up_on(float apart, bool stuck)
    {
        var (first, second) = (blocks.Add(), blocks.Add(at: new(apart, 0, 0)));

        WithinSpinLimit(() =>
        {
            // Half a unit apart, the pieces have a direction to part in. At the same spot they
            // have none, and the call must still return, leaving them overlapped.
            Spreader.ValidateFinalSpread();
            return true;
        });

        Assert.Equal(stuck, Collisions.Overlap(first.Collider!, second.Collider!));
    }

    [Fact]
    public void Loosening_frees_every_piece_and_goes_no_further()
    {
        Fragment[] row = [blocks.Add(at: new(-0.5f, 0, 0)), blocks.Add(), blocks.Add(at: new(0.8f, 0, 0))];

        Spreader.ValidateInitialSpread();

        // Unit blocks need their centres 1 apart, so scaling all positions by 2 is the least that
        // frees the one at -0.5; the bound allows 2.08. The next line checks that 0.8 was scaled
        // alike.
        Assert.InRange(row[0].Pos.X, -1.04f, -1);
        Assert.Equal(1.6f * -row[0].Pos.X, row[2].Pos.X, 1e-4f);
    }

    [Fact]
    public void Only_as_many_sets_as_asked_become_groups_and_a_group_turns_about_its_middle()
    {
        var row = blocks.Row(10, 10, 10, 10);
        Map<string, List<Fragment>> sets = new() { ["far"] = [row[2], row[3]], ["near"] = [row[0], row[1]] };

        var group = Assert.Single(FragmentsGroupHelper.MakeFragmentsGroups(sets, row[0].Object.Parent!, 1));
        group.RotateViewAroundCenter(Vector3.Up, 180);

        Assert.Equal(new(2, 1, 1), group.ViewSize);
        // The first set, "far", becomes the group: its blocks swap 2 and 3 about their middle at
        // 2.5, while "near" stays put.
        Assert.Equal([0, 1, 3, 2], row.Select(block => MathF.Round(block.Collider!.Bounds.Center.X, 3)));
    }

    // A spinning loop is left behind on its pool thread, but the test ends.
    private static T WithinSpinLimit<T>(Func<T> work)
    {
        var task = Task.Run(work);
        // If the work throws, Wait rethrows it inside an AggregateException, so the line below
        // only ever reads a result that is ready.
        Assert.True(task.Wait(SpinLimit), $"Still at work after {SpinLimit}.");
        return task.GetAwaiter().GetResult();
    }

    private AssemblyOrvik? Combine(int target) => FragmentsCombineHelper.CombineFragments(target, blocks.Assembly, 2);
}

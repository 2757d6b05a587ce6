/*
 * Plays the variant in which some pieces start turned and must be put right before they can snap.
 * Start launches a game with a given number of pieces and of rotation states; the tests then turn,
 * aim and snap through the player or the pieces, and run the game on so that animations and snaps
 * take effect. Turnable is looked up afresh at each use, so it reflects the pieces of the current
 * run, also after a replay.
 */
namespace Velmora.Playthrough;

public sealed class TurnoverTests : AssembleTest
{
    private IReadOnlyList<DiscreteRotationFragmentsGroup> Turnable => Game.All<DiscreteRotationFragmentsGroup>();

    /// <summary>
    /// With a single state a piece has no wrong way to stand, so nothing starts turned in the
    /// second case.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(2, 1, 0)]
    [InlineData(9, 4, 3)]
    public void The_largest_pieces_start_turned_and_outlined(int pieces, int states, int turned)
    {
        Start(pieces, states);

        var largest = Game.All<FragmentsGroup>().OrderByDescending(piece => piece.TotalVertexCount).Take(turned);
        Assert.Equal(
            largest.Select(piece => piece.Object).ToHashSet(),
            Turnable.Select(piece => piece.Object).ToHashSet()
        );
        Assert.All(Turnable, piece => Assert.True(!piece.IsGroupRotationCorrect && AngleOf(piece) > 1));
        Assert.Equal(turned, Game.All<Outline>().Count);
    }

    [Fact]
    public void A_piece_snaps_only_the_right_way_round_and_turns_no_more_after_that()
    {
        var player = Start(1, 2);
        var piece = Turnable[0];
        var pair = Assembly.OpenContacts(FragmentsOf(piece)).First().Pair;
        LookAlong(pair);
        Game.Run(1);
        // The view already fits the contact, so only the wrong rotation can be holding the snap
        // back. With two states, the single turn below puts it right.
        Assert.Equal(0, Snaps);

        player.Turn();
        LookAlong(pair);
        Game.Run(2);
        Assert.Equal(1, Snaps);
        Assert.Empty(Game.All<Outline>());

        piece.OnClick();
        Game.Run(1);
        Assert.Equal(0, AngleOf(piece), 0.01);
    }

    [Fact]
    public void A_piece_that_is_turned_while_a_snap_pushes_it_aside_stays_whole_and_straight()
    {
        var player = Start(3, 2);
        while (Turnable.Any(piece => !piece.IsGroupRotationCorrect))
            player.Turn();

        // The third piece is put right where the other two will meet.
        var pair = Assembly.Pairs.First(pair => pair.CanSnap);
        // The piece that owns neither side of the contact is the bystander that the snap will have
        // to push away.
        var pushed = Turnable.Single(piece =>
            !FragmentsOf(piece).Exists(part => pair.GetPairFragment(part) is not null)
        );
        var fragments = FragmentsOf(pushed);
        // The variable gets the assigned value, so it stays the starting point however far the
        // parent is pushed later.
        var start = pushed.Object.Parent!.Position = pair.Fragment1.Pos + pair.NormalPos;
        LookAlong(pair);
        Game.RunUntil(() => Snaps == 1);
        Assert.True(pair.Snapped);

        // It is never left to finish a turn for as long as the snap lasts.
        while (Hub.AssembleSnapController.SnapInProgress || !pushed.IsGroupRotationCorrect)
        {
            pushed.OnClick();
            Game.Step(4);
        }
        Game.Run(0.25f);

        // The lower bound proves that the piece was pushed at all, the upper one that repeated
        // clicks did not send it ever further.
        Assert.InRange(Vector3.Distance(start, pushed.Object.Parent.Position), 0.5f, 10);
        Assert.Equal(0, AngleOf(pushed), 0.01);
        Assert.All(fragments, fragment => Assert.True(fragment.Pos.AlmostEqual(fragments[0].Pos)));
        player.Finish();
        AssertWhole();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Giving_up_a_replay_brings_back_the_whole_model(bool duringASnap)
    {
        var player = Start(2, 3);
        player.Finish();
        Game.Player.MechanicsClientAdapter.Replay();
        // Finishing left the run completed, so waiting for that to clear and for both turned
        // pieces makes sure that the replay has really begun.
        Game.RunUntil(() => !Run.Completed.Get() && Turnable.Count == 2);
        if (duringASnap)
            player.Snap();

        Game.Back();
        Game.Run(3);

        Assert.True(Run.Completed.Get());
        Assert.Empty(Game.All<Outline>());
        AssertWhole();
    }

    [Fact]
    public void When_time_runs_out_a_piece_still_turned_loses_its_outline_but_not_its_pose()
    {
        // Start is bypassed because it fixes the variant without a timer; the turned setup is
        // applied to the same config before the timer is set.
        Game.StartAssembling(
            variant: OrderMechanicsType.Assemble_Turnover_Timer,
            adjust: config =>
            {
                Turned(1, 3)(config);
                OrderGenerator.SetTimerConfig(config, 3, 0.5f, 0.2f);
            }
        );
        // Taken before time runs out, to show that the piece is neither straightened nor turned
        // further when the run ends.
        var angle = AngleOf(Turnable[0]);
        Assert.Single(Game.All<Outline>());

        Game.RunUntil(Run.Completed.Get);
        Game.Run(0.5f);

        Assert.Empty(Game.All<Outline>());
        Assert.Equal(angle, AngleOf(Turnable[0]), 0.01);
    }

    [Fact]
    public void Turned_pieces_pulse_while_the_lesson_points_them_out_and_a_locked_scene_takes_no_tap()
    {
        Start(3, 2);
        var holder = Turnable[0].Object.Parent!;
        Run.AssembleTurnoverBouncing.SetTrue();
        Game.Run(0.4f);
        Assert.True(holder.LocalScale.X > 1.05f);

        Run.AssembleTurnoverBouncing.SetFalse();
        // The game is not stepped in between, so the scale has to be reset at once and not eased
        // back.
        Assert.Equal(Vector3.One, holder.LocalScale);

        var spot = Hub.CameraController.Camera.WorldToScreenPoint(holder.Position).XY;
        // The same spot is clicked with and without the lock, so the second click proves that the
        // first was aimed well and only the lock stopped it.
        Run.AddInputLock(this);
        Game.Host.Click(spot);
        Assert.DoesNotContain(Turnable, piece => piece.IsGroupRotationCorrect);

        Run.RemoveInputLock(this);
        Game.Host.Click(spot);
        Assert.Single(Turnable, piece => piece.IsGroupRotationCorrect);
    }

    /// <summary>
    /// Zero means the right way round, since a solved piece has the identity rotation.
    /// </summary>
    private static float AngleOf(Component piece) => Rotations.Angle(piece.Object.Rotation, Quaternion.Identity);

    private static List<Fragment> FragmentsOf(Component piece) => piece.Object.Get<FragmentsGroup>().Fragments;

    private AssemblePlayer Start(int pieces, int states) =>
        Game.StartAssembling(variant: OrderMechanicsType.Assemble_Turnover, adjust: Turned(pieces, states));
}

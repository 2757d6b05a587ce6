/*
 * Plays whole assemble runs through the real views and checks snapping, sounds, notices, steps,
 * stars and the timer. Some tests let the AssemblePlayer from StartAssembling drag and tap; others
 * set the camera with LookAlong and step time themselves, which gives exact control over angle and
 * duration. Results are read from Run and Snaps, and AssertWhole confirms that the pieces ended in
 * place.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>Whole assemble runs on the real stage.</summary>
public sealed class AssembleRunTests : AssembleTest
{
    /// <summary>
    /// Searched anew at each use, so it moves on as pairs snap. Throws once none is left.
    /// </summary>
    private Pair OpenPair => Assembly.Pairs.First(pair => !pair.Snapped);

    [Theory]
    [InlineData(Assemble_Default, 0)]
    [InlineData(Assemble_Timer, 0)]
    [InlineData(Assemble_Turnover, 4)]
    [InlineData(Assemble_Turnover_Timer, 4)]
    public void Every_variant_can_be_finished_by_dragging_and_tapping(OrderMechanicsType variant, int taps)
    {
        var player = Game.StartAssembling(pieces: 5, variant: variant, adjust: Turned(pieces: 2, states: 3));

        player.Finish();

        // Five pieces take four snaps. The 4 taps come from two turned pieces with three states
        // each, two taps apiece.
        Assert.Equal((3, 4, 1f, taps), (Run.ResultStars.Get(), Snaps, Run.Progress.Get(), player.Taps));
        Assert.Contains(OrvikViewType.Mechanics_MechanicsCompletedView, Game.Shown);
        AssertWhole();
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_pair_snaps_once_it_has_stayed_in_a_window_that_follows_the_screen(int width, int height)
    {
        Game.StartAssembling();
        Game.Step();
        // Resized after the start, so a window computed once for the first size would fail.
        PlayArea.Resize(width, height);
        var (pair, detector) = (OpenPair, Hub.AssembleSnapController);
        // Converts the snap distance from pixels on a 1080 scale to world units. The arcsine then
        // gives the tilt at which the two pieces appear exactly that far apart: a window of 0.5
        // with pieces 1 apart gives 30 degrees.
        var window = detector.SnapDistancePxl / 1080 * 2 * Hub.CameraController.MaxOrtoHeight;
        var degrees =
            MathF.Asin(window / Vector3.Distance(pair.Fragment1.Pos, pair.Fragment2.Pos)) * Scalar.RadiansToDegrees;

        (float Off, float Seconds)[] misses =
        [
            (0, detector.SnapTime - 0.05f),
            (1.1f * degrees, 1),
            (0.9f * degrees, detector.SnapTime - 0.05f),
        ];
        // Lined up but 0.05 s too short, then 10 % outside the window for a whole second, then 10
        // % inside but again too short. The pose outside has to reset the time gathered, or the
        // third would snap on top of the first.
        foreach (var (off, seconds) in misses)
        {
            LookAlong(pair, off);
            Game.Run(seconds);
        }
        Assert.Equal(0, Snaps);

        // The last pose still holds and lacks only 0.05 s, so this completes it.
        Game.Run(0.1f);
        Assert.Equal(1, Snaps);
    }

    [Fact]
    public void A_snap_sounds_bursts_and_shakes_and_then_the_camera_follows()
    {
        var player = Game.StartAssembling();
        var notices = new Notices();
        Hub.AssembleController.AddListener(notices);

        player.Snap();
        // Short enough to catch the effect and the sound while they last.
        Game.Run(0.1f);
        Assert.True(Hub.AssembleSnapAnimController.SnapEffect.IsAlive);
        Assert.Contains(
            Game.All<SoundSource>(),
            source => source.Name.StartsWith("snap_porcelain", StringComparison.Ordinal)
        );
        Game.Run(2);

        // The detector answers the finish before later listeners have heard of it.
        Assert.Equal(
            [AssembleEvent.SnapStart, AssembleEvent.Shake, AssembleEvent.RefreshFocus, AssembleEvent.SnapFinish],
            notices
        );
        Assert.Equal(2, player.Pieces);
    }

    [Theory]
    [InlineData(false, 0.15f)]
    [InlineData(true, WindowlessHost.FrameSeconds)]
    public void Snaps_end_exactly_in_place_on_a_slow_machine_and_with_the_wide_motions(bool wide, float frameSeconds)
    {
        Game.StartAssembling(pieces: 8);
        var animator = Hub.AssembleSnapAnimController;
        // Turns all three optional motions on or off together, as they could each move pieces away
        // from their exact end.
        animator.EnableSnapSpread =
            animator.WaitForBlockingSpread =
            Hub.AssembleController.RecalculateCombinedFragmentsOnSnap =
                wide;

        // The limit on frames turns a run that never completes into a failed assertion instead of
        // an endless loop.
        for (var frame = 0; frame < 2000 && !Run.Completed.Get(); frame++)
        {
            // The view is set only between snaps, when the controller can take the next pair.
            if (Hub.AssembleController.Ready && !Hub.AssembleSnapController.SnapInProgress)
                LookAlong(OpenPair);
            Game.Host.StepBy(frameSeconds);
        }

        Assert.Equal((true, 7), (Run.Completed.Get(), Snaps));
        AssertWhole();
    }

    [Fact]
    public void Every_release_is_a_step_until_the_model_is_whole()
    {
        var player = Game.StartAssembling(pieces: 2, adjust: config => config.SetStepsThresholds(2, 3));
        var beside = new Vector2(270, 200);
        Game.Run(1);
        // A click that hits nothing is still a release and makes the first step; the drag that
        // snaps makes the second.
        Game.Host.Click(beside);
        player.Snap();
        Assert.Equal(2, Run.Steps.Get());

        // From here the last snap is being finished. Neither this click nor the drag after
        // completion may add to the 2 steps, which still earn three stars.
        Game.RunUntil(() => !Hub.AssembleController.Ready);
        Game.Host.Click(beside);
        Game.RunUntil(Run.Completed.Get);
        Game.Run(3);
        Game.Host.Drag(PlayArea.Size / 2, PlayArea.Size / 2 + new Vector2(90, 0));

        Assert.Equal((2f, 3), (Run.Steps.Get(), Run.ResultStars.Get()));
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_snap_leaves_nothing_for_the_next_run()
    {
        // Left at once, while the snap is in progress, for a run with another model and variant.
        Game.StartAssembling("pig", 6, variant: Assemble_Turnover, adjust: Turned(3, 2)).Snap();
        Assert.True(Hub.AssembleSnapController.SnapInProgress);

        var player = Game.StartAssembling();
        var notices = new Notices();
        Hub.AssembleController.AddListener(notices);
        Game.Run(2);
        // Any notice here would come from the abandoned snap, as nobody has touched the new run.
        Assert.Empty(notices);

        player.Finish();
        Assert.Equal(2, Snaps);
    }

    [Fact]
    public void When_time_runs_out_the_run_ends_lost_and_nothing_snaps_any_more()
    {
        Game.StartAssembling(
            variant: Assemble_Timer,
            adjust: config => OrderGenerator.SetTimerConfig(config, 3, 0.5f, 0.2f)
        );
        // Picked while the run is still open, for use after it has ended.
        var pair = OpenPair;
        Assert.True(Hub.AssembleController.TimerRotation);

        Game.RunUntil(Run.Completed.Get);
        // Puts the pieces so close together that they would count as lined up from any direction.
        // Only the end of the run can keep them from snapping.
        pair.Fragment1.Object.Position = pair.Fragment2.Pos + 0.01f * Vector3.Up;
        Game.Run(1);

        Assert.Equal((0, 0), (Run.ResultStars.Get(), Snaps));
    }

    /// <summary>
    /// Keeps the kinds of events in order of arrival and drops their data. Being a list, it can be
    /// compared directly with the expected sequence.
    /// </summary>
    private sealed class Notices : List<AssembleEvent>, INoticeListener<AssembleEvent>
    {
        public void Notify(AssembleEvent type, EventData data) => Add(type);
    }
}

/*
 * Plays cleaning runs by pointer and checks progress, stars, lumps and crumbs, the timer, and what
 * happens when a run is cut short or replayed. A test usually starts a run, waits for its turn,
 * wipes through the player helper or drags directly, then compares the run's own figures with the
 * mud left in the texture. Settings on MechanicsInfo and listeners on the run's events are put in
 * place before the run starts, while the adjust callback changes the config of that one run.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

public sealed class CleanRunTests : SurfaceTest
{
    /// <summary>
    /// Made on first use, since an initialiser could not reach the instance's Game.
    /// </summary>
    private CleanPlayer Player => field ??= new(Game);
    private int Percent => Run.Clean.PercentProgress.Get();

    [Theory]
    [InlineData("duck")]
    [InlineData("gramophone")]
    [InlineData("watering_can")]
    public void Progress_follows_the_wiped_area_and_a_tidy_job_ends_spotless_with_three_stars(string model)
    {
        Game.StartRun(Clean, model);
        Player.WaitForTurn();
        // A click that does not move must leave the progress at 0, even on a visible point of the
        // model.
        Game.Host.Click(Player.VisiblePoints().First());
        Assert.Equal(0, Percent);

        Player.Wipe(50);
        // Progress is relative to the area that has to be cleaned, not to the whole model: if that
        // were 80 %, a progress of 50 would mean 40 % of the area. Mud counts as wiped once its
        // alpha is below 127.
        Assert.Equal(
            PercentOfArea(mud => mud.A < 127),
            Percent * Run.MechanicsInfo.CleanMinAreaPercent / 100f,
            tolerance: 3f
        );

        Player.Finish();
        Assert.Equal((100, 3), (Percent, Stars));
        // Stricter than a progress of 100, since it wants an alpha of 0 in every texel. The finish
        // therefore has to clear the mud that the player left.
        Assert.True(IsSpotless);
    }

    [Fact]
    public void A_run_that_ends_in_mid_stroke_ends_once_and_leaves_no_stroke_to_the_next()
    {
        var finalMoves = 0;
        Run.Events.AddListener((type, _) => finalMoves += type == MechanicsEvent.BeforeFinalFocus ? 1 : 0);
        // So low a goal is reached while the drag is still under way, and its remaining frames
        // must not end the run a second time.
        Run.MechanicsInfo.CleanMinAreaPercent = 2;
        Game.StartRun(Clean, adjust: config => config.CleanMotes = 1);
        Player.WaitForTurn();
        Game.Host.Drag(Middle - new Vector2(50, 0), Middle + new Vector2(50, 0), frames: 20);
        Assert.True(Run.Clean.MudCompleted.Get());
        Run.ForceContinueState();
        Continue();
        Assert.Equal(1, finalMoves);

        Game.StartRun(Clean);
        Player.WaitForTurn();
        // A stroke that begins off the model wipes nothing, though it ends on it. Had the last
        // run's stroke stayed open, this drag would leave a trace, and even a loss of one in alpha
        // would show in the check below.
        Game.Host.Drag(Beside, Middle);
        Assert.Equal(0, PercentOfArea(mud => mud.A < byte.MaxValue));
    }

    [Fact]
    public void A_touch_before_the_surface_is_counted_reads_as_nothing()
    {
        var progress = new List<int>();
        Run.Clean.PercentProgress.AddListener((_, percent, _) => progress.Add(percent), notify: false);
        Game.StartRun(Clean);
        Player.WaitForTurn();
        var controller = (CleanController)Hub.Strokes;

        // Sets the count up afresh, and the touches follow with no frame stepped in between, so
        // they meet a surface that is not yet counted.
        controller.AreaCounter.SetupNewCleanup(controller.PaintableTexture!, controller.CleanTintColor);
        TouchNow(InputEvent.OnMouseDown, Middle);
        TouchNow(InputEvent.OnMouseMove, Middle + Vector2.One);
        TouchNow(InputEvent.OnMouseUp, Middle);

        Assert.Empty(progress);
        Assert.False(Run.Clean.MudCompleted.Get());
    }

    [Fact]
    public void Scrubbing_costs_stars_and_giving_up_a_replay_brings_the_result_back_however_soon_and_however_often()
    {
        Run.MechanicsInfo.CleanMinAreaPercent = 25;
        Game.StartRun(Clean, adjust: config => config.SetStepsThresholds(1, 1000));
        Player.Finish();
        var steps = Run.Steps.Get();

        // One replay is left at once and one after some wiping; both must give back the first
        // result, so the second pass also shows that the first did it no harm.
        Action[] beforeLeaving = [() => { }, () => Player.Wipe(20)];
        foreach (var act in beforeLeaving)
        {
            Replay();
            Assert.False(IsSpotless);
            act();
            Run.OnExit();
            Game.Run(1.5f);

            Assert.Equal((true, 2, steps), (Run.Completed.Get(), Stars, Run.Steps.Get()));
            Assert.True(IsSpotless);
        }
    }

    [Fact]
    public void Against_the_clock_the_lesson_comes_first_and_a_brisk_job_wins()
    {
        var lesson = Arm(TutorStepType.MechanicClean);
        Game.StartRun(Clean_Timer, firstTime: true);
        Game.Run(5);
        // Five seconds in, the clock has still not started and the exit is shut, because the
        // lesson holds both until the player cleans.
        Assert.Equal((MechanicsTimerState.None, true), (Run.Timer.State.Get(), Run.ExitDisabled.Get()));

        Player.Wipe(40);
        Assert.Equal($"{Percent}", Game.View<CleanMechanicUiView>().CleanPercent.Text);
        Player.Finish();
        Assert.Equal((3, false), (Stars, Run.ExitDisabled.Get()));
        Assert.Contains(lesson.info, Game.Player.Tutor.completed);
    }

    [Fact]
    public void When_the_time_runs_out_in_mid_stroke_the_run_is_lost()
    {
        Game.StartRun(Clean_Timer, adjust: config => OrderGenerator.SetTimerConfig(config, 2, 0.4f, 0.2f));
        Player.WaitForTurn();

        // A stroke that starts on a lump is spent on it, and there is time for no other.
        foreach (var mote in Player.Motes)
            mote.Break();
        Player.Finish();

        // Finish is cut off by the clock here, so some mud is gone but the goal is not reached.
        Assert.InRange(Percent, 1, 99);
        Assert.Equal(0, Stars);
        Assert.True(Game.WaitFor<MechanicsCompletedView>().LosingTextHolder.Active);
    }

    [Fact]
    public void Wiping_takes_the_crumbs_and_tapping_takes_the_lumps_which_count_for_nothing()
    {
        Game.StartRun(Clean, adjust: config => config.CleanMotes = 12);
        Player.WaitForTurn();
        // The lumps, which break by tap, are as many as CleanMotes asks for; the 100 crumbs come
        // on top.
        var motes = Player.Motes.ToLookup(mote => mote.CanBreakByTool(CleanControlType.Tap));
        Assert.Equal((100, 12), (motes[false].Count(), motes[true].Count()));

        var camera = Hub.CameraController.Camera;
        Vector2 ScreenPointOf(Component mote) => camera.WorldToScreenPoint(mote.Object.Position).XY;
        // A lump on the far side also has a screen point, so the ray must hit its own collider
        // first for a drag to reach it.
        bool IsInSight(CleanFragmentMote mote) =>
            Collisions.Raycast(camera.ScreenPointToRay(ScreenPointOf(mote)), out var hit)
            && hit.Collider == mote.Collider;
        var lump = motes[true].First(IsInSight);
        var (at, breaks) = (ScreenPointOf(lump), 0);
        lump.AddBreakListener(() => breaks++);
        // The drag starts on the lump and is spent on it: one lump breaks, once, and no mud is
        // touched.
        Game.Host.Drag(at, at + new Vector2(10, 0));
        Assert.Equal([lump], motes[true].Where(mote => !mote.Alive));
        Assert.Equal((1, true), (breaks, lump.DestroyRockEffect.IsAlive));
        Assert.Equal(0, PercentOfArea(mud => mud.A < byte.MaxValue));

        Player.Wipe(50);
        Assert.InRange(motes[false].Count(mote => !mote.Alive), 30, 90);
    }

    [Fact]
    public void Locking_the_tools_ends_the_stroke_until_they_are_unlocked()
    {
        Game.StartRun(Clean, adjust: config => config.CleanMotes = 1);
        Player.WaitForTurn();
        Game.Host.Press(Middle);
        // Locked while the pointer is down, so both the rest of this stroke and a whole new one
        // must do nothing.
        Run.Clean.CleaningLocked.SetTrue();
        Game.Step();
        Game.Host.MoveTo(Middle + new Vector2(40, 0));
        Game.Host.Release(Middle);
        Game.Host.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.Equal(0, Percent);

        Run.Clean.CleaningLocked.SetFalse();
        Game.Host.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.True(Percent > 0);
    }
}

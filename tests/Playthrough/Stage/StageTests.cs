/*
 * Plays whole runs in a headless game and checks what the stage shows, borrows and leaves behind.
 * Each test starts a run through StartRun, acts by taps, the back key or calls on the stage, and
 * waits with RunUntil or WaitFor where a view needs time to come or go. What has to be compared
 * after a run has ended is taken hold of while it still lasts.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Playthrough;

public sealed class StageTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    private Mechanics Run => game.Player.Mechanics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_s_configuration_lets_go_of_its_model_when_the_next_run_starts()
    {
        game.StartRun(OrderMechanicsType.Assemble_Default);
        // Kept before the second start, because Run asks the player for the current mechanics on
        // each use.
        var first = Run.Config;

        game.StartRun(OrderMechanicsType.Clean, "duck");

        Assert.Null(first.ModelData);
    }

    [Fact]
    public void Leaving_a_run_gives_a_borrowed_camera_back_and_leaves_nothing_on_the_stage()
    {
        var home = World.ActiveScene.Add("Home");
        var camera = home.AddChild(new SceneObject("Camera") { Tag = Camera.MainTag, LocalPosition = new(1, 2, 3) })
            .Add<Camera>();
        var stage = game.StartRun(OrderMechanicsType.Assemble_Default);
        // Taken before the exit, so that the very model of this run can be checked for
        // destruction.
        var model = stage.ModelView.SceneObjectModel;
        Assert.Equal([camera], game.All<Camera>());
        Assert.True(camera.Object.IsUnder(stage.Object));

        game.Tap(stage.CommonMechanicsUiView.ExitButton);
        game.Tap(game.WaitFor<MechanicsExitView>().ExitButton);

        // The camera was placed by its local position but is compared by its world position; the
        // two agree because Home was never moved.
        Assert.Equal(
            (home, new Vector3(1, 2, 3), 5),
            (camera.Object.Parent, camera.Object.Position, camera.OrthographicSize)
        );
        Assert.True(model.IsDestroyed);
        Assert.Empty(game.All<Collider>());
    }

    [Fact]
    public void The_back_key_opens_and_closes_the_exit_popup_until_the_final_move_begins()
    {
        var stage = game.StartRun(OrderMechanicsType.Assemble_Default);
        game.Back();
        Assert.Contains(Mechanics_MechanicsExitView, game.Shown);
        game.Back();
        // Closing may take some frames, and the next step needs the main view alone on show.
        game.RunUntil(() => game.Shown is [Mechanics_MechanicsView]);

        stage.CameraController.FinalFocus(null);
        game.Back();
        Assert.Equal([Mechanics_MechanicsView], game.Shown);

        // A new run must answer the back key again, so the block may not outlive the run that set
        // it.
        game.StartRun(OrderMechanicsType.Assemble_Default);
        game.Back();
        Assert.Contains(Mechanics_MechanicsExitView, game.Shown);
    }

    [Fact]
    public void A_popup_that_is_open_when_the_run_completes_gives_way_to_the_result()
    {
        game.Tap(game.StartRun(OrderMechanicsType.Assemble_Default).CommonMechanicsUiView.InfoButton);
        Assert.Equal(MechanicsType.Assemble.GetLocalDesc(), game.View<MechanicsInfoView>().DescriptionLabel.Text);

        Run.ForceContinueState();
        game.WaitFor<MechanicsCompletedView>();

        Assert.Equal([Mechanics_MechanicsView, Mechanics_MechanicsCompletedView], game.Shown);
    }

    [Fact]
    public void A_timed_run_counts_in_drops_its_stars_and_is_lost_without_fireworks()
    {
        game.StartRun(
            OrderMechanicsType.Assemble_Timer,
            adjust: config => OrderGenerator.SetTimerConfig(config, 10, 0.7f, 0.4f)
        );
        var bar = game.View<MechanicsTimeBarView>();
        Assert.Empty(game.All<MechanicsProgressBarView>());

        // The clock is measured from the end of the countdown: 5 of 10 seconds then leave the bar
        // at 0.5. That is below the 0.7 threshold and above 0.4, so just one mark has faded.
        game.RunUntil(() => !game.Shown.Contains(Mechanics_Timer_MechanicsCountdownView));
        game.Run(5);
        Assert.Equal(0.5f, bar.TimeBar.Value, 0.02f);
        Assert.Equal([0, 1, 1], MarkAlphas());
        game.RunUntil(() => bar.Animation.IsCurrentState("Blink"), seconds: 5);

        var result = game.WaitFor<MechanicsCompletedView>();
        game.Run(3);
        Assert.True(result.LosingTextHolder.Active);
        Assert.Equal(0, result.Scrollbar.Value);
        // Projecting onto the horizontal plane drops the height, so the pivot only has to stand
        // above or below the model's centre.
        Assert.Equal(
            0,
            (game.View<CameraController>().AnimPivot - game.View<ModelView>().CalculateCenter())
                .ProjectedOnPlane(Vector3.UnitY)
                .Length(),
            0.01f
        );
        Assert.False(result.PhotoButton.IsRunning);
        Assert.Empty(game.View<MechanicsFinishParticlesController>().Object.Children);

        game.Back();
        game.RunUntil(Run.Finished.Get);
        game.StartRun(OrderMechanicsType.Assemble_Timer);
        // The bar is the object taken in the first run, so a faded mark or a spent clock left on
        // it would show here.
        Assert.Equal([1, 1, 1], MarkAlphas());
        Assert.Equal(1, bar.TimeBar.Value);

        // A mark without a group below it counts as fully visible, and more than one group makes
        // SingleOrDefault throw.
        IEnumerable<float> MarkAlphas() =>
            bar.TimeThresholds.Select(mark => mark.Object.FindBelow<Group>().SingleOrDefault()?.Alpha ?? 1);
    }
}

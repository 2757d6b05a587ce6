/*
 * Checks the screen that follows a finished run: its bar, stars, replay, doubled reward and photo.
 * Finish starts a run with fixed thresholds, adds the steps and fires the event that brings up the
 * result view. The tests then let the entrance play or interrupt it, and WonStars tells how far
 * the stars have come.
 */
namespace Velmora.Playthrough;

public sealed class ResultTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame { Rendered = true }.Start();

    public ResultTests()
    {
        foreach (var placement in game.Player.VideoPlacementInfoSet)
            placement.unlock = 0;
    }

    private Mechanics Run => game.Player.Mechanics;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_bar_fills_and_then_the_won_stars_come_one_by_one()
    {
        var result = Finish(steps: 7);
        // Stops at the first star, when the bar must already be full to its final value. 7 steps
        // miss the threshold of 6 but keep that of 8, which makes two stars.
        game.RunUntil(() => WonStars(result) == 1);
        Assert.Equal(0.75f, result.Scrollbar.Value);
        game.Run(3);

        Assert.Equal(2, WonStars(result));
        Assert.Equal(("7", "8", "6"), (result.TotalSteps.Text, result.Threshold1.Text, result.Threshold2.Text));
        Assert.NotEmpty(game.View<MechanicsFinishParticlesController>().Object.Children);
    }

    [Fact]
    public void A_result_that_is_left_early_brings_nothing_into_the_next()
    {
        var result = Finish(steps: 0);
        // The bar's effect marks the middle of the entrance, so leaving now would strand the stars
        // still to come.
        game.RunUntil(() => result.ScrollbarFx.Active);
        game.Back();
        game.Back();
        game.RunUntil(Run.Finished.Get);

        // The same view is used again, so leftovers of the three-star result would show here. 20
        // steps earn a single star, and none may be lit at first.
        Assert.Same(result, Finish(steps: 20));
        Assert.Equal(0, WonStars(result));
        game.Run(4);
        Assert.Equal(1, WonStars(result));
        Assert.True(game.CanClick(result.ContinueButton));
    }

    [Fact]
    public void A_replay_starts_once_and_giving_it_up_brings_the_result_back()
    {
        game.Tap(Finish(steps: 7).ReplayButton);
        game.Answer("Reward");
        // Waits until the new run has really replaced the completed one before looking for its
        // exit button.
        game.RunUntil(() => !Run.Completed.Get());
        game.Tap(game.WaitFor<CommonMechanicsUiView>().ExitButton);

        var result = game.WaitFor<MechanicsCompletedView>();
        game.Run(4);
        Assert.True(result.IsBound());
        Assert.Equal(2, WonStars(result));
    }

    [Fact]
    public void A_reward_doubled_during_the_entrance_does_not_cost_the_stars()
    {
        var result = Finish(steps: 0);
        // Comes while the stars are still on their way; the change of state must not drop any of
        // the three.
        game.Player.MechanicsClientAdapter.DoubleReward();
        Assert.True(result.Planimator.IsCurrentState(MechanicsCompletedView.ShowDoubleRewards));
        game.Run(4);

        Assert.Equal(3, WonStars(result));
    }

    [Fact]
    public void The_photo_shows_the_model_on_its_backdrop_and_leaves_the_stage_as_it_was()
    {
        var result = Finish(steps: 0);
        var colliders = game.All<Collider>();
        // Two photos end up under one path, and the colliders are compared after both, so anything
        // that a photo leaves in the scene would show.
        for (var photos = 1; photos <= 2; photos++)
        {
            game.Tap(result.PhotoButton);
            game.RunUntil(() => game.Opened.Count == photos);
        }

        var file = Assert.Single(game.Opened.Distinct());
        var photo = Texture.Decode(File.ReadAllBytes(file))!;
        Assert.Equal(("shared.png", 1024, 1024), (Path.GetFileName(file), photo.Width, photo.Height));
        Assert.DoesNotContain(photo.Pixels, texel => texel.A < 255);
        // Yellow has far more red than blue and the sky does not. Of 1,048,576 texels, a count
        // within these limits means that both duck and sky are in the picture.
        Assert.InRange(photo.Pixels.Count(texel => texel.R > texel.B + 30), 100_000, 800_000);
        Assert.Equal(colliders, game.All<Collider>());
    }

    /// <summary>
    /// Only a fully faded-in fill counts; a star still appearing does not.
    /// </summary>
    private static int WonStars(MechanicsCompletedView result) =>
        result.Stars.Stars.Count(star => star.StarFill.Object.Get<Group>().Alpha == 1);

    /// <summary>A yellow duck against the blue sky, with three stars up to 6 steps and two up to 8.</summary>
    private MechanicsCompletedView Finish(int steps)
    {
        var sky = game.Player.BackgroundsInfoSet.GetById("sky");
        game.StartRun(
            OrderMechanicsType.Assemble_Default,
            "duck",
            "rubber",
            config => (config.Background, config.StepsThresholds) = (sky, [6, 8])
        );
        // The steps go in before the event, since the result is drawn up from them.
        Run.StepsIncrement(steps);
        Run.Fire(MechanicsEvent.ModelSnapshotLoad);
        return game.WaitFor<MechanicsCompletedView>();
    }
}

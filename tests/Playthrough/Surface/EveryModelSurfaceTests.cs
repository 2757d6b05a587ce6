/*
 * Runs the cleaning and the free painting on each model in the player's model set. OnEveryModel
 * starts a run for one model after another in the same game and hands over to the test's callback,
 * which plays it and checks the result.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>The packaged models, scrubbed and painted all over by pointer.</summary>
public sealed class EveryModelSurfaceTests : SurfaceTest
{
    [Fact]
    public void Every_model_can_be_cleaned_spotless() =>
        OnEveryModel(
            Clean,
            model =>
            {
                new CleanPlayer(Game).Finish();

                Assert.Equal(100, Run.Clean.PercentProgress.Get());
                Assert.True(IsSpotless, model);
            }
        );

    [Fact]
    public void Every_model_can_be_painted_past_the_full_bar_and_the_count_agrees_with_the_painted_area() =>
        OnEveryModel(
            Paint_Free,
            _ =>
            {
                new PaintPlayer(Game).Spray((int)Run.MechanicsInfo.PaintProgressBarTreshold);

                // Progress is full at the bar's threshold, while PercentProgress goes on giving
                // the share of the area, where an alpha of 128 or more counts as painted.
                Assert.Equal(1, Run.Progress.Get());
                Assert.Equal(PercentOfArea(paint => paint.A >= 128), Run.Paint.PercentProgress.Get(), tolerance: 3f);
            }
        );

    /// <summary>
    /// Assert.All goes through all models before it reports, so one that fails does not hide the
    /// rest.
    /// </summary>
    private void OnEveryModel(OrderMechanicsType mechanic, Action<string> play) =>
        Assert.All(
            Game.Player.ModelInfoSet.Select(model => model.id),
            model =>
            {
                Game.StartRun(mechanic, model);
                play(model);
            }
        );
}

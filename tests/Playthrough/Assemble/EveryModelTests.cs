/*
 * Plays the packaged models at the limits that the order levels set, to catch data that cannot be
 * cut, finished or won fairly. The first two tests combine every model with seeds from 1 to Seeds;
 * the last takes one model through the hardest order of each level and compares the test player's
 * effort with what three stars allow. All runs of a test follow one another in the same Game, each
 * replacing the one before.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

/// <summary>The packaged models and the limits of the orders, played.</summary>
public sealed class EveryModelTests : AssembleTest
{
    /// <summary>Set ASSEMBLE_SEEDS for a wider sweep.</summary>
    private static readonly int Seeds = int.Parse(Environment.GetEnvironmentVariable("ASSEMBLE_SEEDS") ?? "3");

    private IReadOnlyList<AssembleComplexityInfo> Levels => Game.Player.AssembleComplexityInfoSet;

    [Fact]
    public void Every_model_falls_into_as_many_pieces_as_asked_and_can_be_finished()
    {
        // Only the two extremes over all levels are played, not the counts between them.
        int[] counts =
        [
            Levels.Min(level => level.assembleFragmentsMin),
            Levels.Max(level => level.assembleFragmentsMax),
        ];
        var runs =
            from model in Game.Player.ModelInfoSet
            from pieces in counts
            from seed in Enumerable.Range(1, Seeds)
            select (Model: model.id, Pieces: pieces, Seed: seed);

        Assert.All(
            runs,
            run =>
            {
                // Odd seeds play the plain variant and even ones the turnover. With three seeds
                // that is two plain runs and one turnover for each model and count, so a single
                // seed would leave turnover out.
                var variant = run.Seed % 2 == 1 ? Assemble_Default : Assemble_Turnover;
                var player = Game.StartAssembling(run.Model, run.Pieces, run.Seed, variant, Turned(2, 3));
                Assert.Equal(run.Pieces, player.Pieces);

                player.Finish();

                // Each snap joins two pieces into one, so n pieces take n - 1 snaps.
                Assert.Equal(run.Pieces - 1, Snaps);
                AssertWhole();
            }
        );
    }

    [Fact]
    public void No_run_opens_with_two_pieces_that_snap_before_the_player_has_turned_the_view()
    {
        var pieces = Levels.Max(level => level.assembleFragmentsMax);
        var runs =
            from model in Game.Player.ModelInfoSet
            from seed in Enumerable.Range(1, Seeds)
            select (Model: model.id, Seed: seed);

        Assert.All(
            runs,
            run =>
            {
                Game.StartAssembling(run.Model, pieces, run.Seed);
                // Measured as soon as the player could act, since that is the view a run opens
                // with.
                Game.RunUntil(() => !Run.LockInput.Get());
                var snapping = Hub.AssembleSnapController;
                var nearest = Assembly.Pairs.Where(pair => pair.CanSnap).Min(snapping.SnapDistance);

                Game.Run(1);

                // Asks for a quarter more than the snap distance: at 40 pixels the nearest pair
                // must be over 50 apart. The second that has passed shows that nothing snaps in
                // practice either.
                Assert.True(nearest > 1.25f * snapping.SnapDistancePxl, $"{run}: {nearest}");
                Assert.Equal(0, Snaps);
            }
        );
    }

    // The test player never searches. A person does, and takes a few drags and several seconds for each pair.
    [Theory]
    [InlineData(Assemble_Default)]
    [InlineData(Assemble_Timer)]
    [InlineData(Assemble_Turnover)]
    [InlineData(Assemble_Turnover_Timer)]
    public void Three_stars_allow_several_times_what_the_best_play_of_the_hardest_order_takes(
        OrderMechanicsType variant
    )
    {
        const int DragsForEachOfTheBest = 3;
        const int SecondsForEachOfTheBest = 5;
        var turnover = variant.GetAssembleMode() == AssembleMode.Turnover;

        // In variants without a timer, levels whose assembleCoeffA is not above zero are left out;
        // with a timer every level is played.
        Assert.All(
            Levels.Where(level => variant.IsTimerMechanics() || level.assembleCoeffA > 0),
            level =>
            {
                var pieces = turnover ? level.assembleTurnoverFragmentsMax : level.assembleFragmentsMax;
                var turned = turnover ? level.assembleTurnoverCountMax : 0;
                var player = Game.StartAssembling(
                    "teapot",
                    pieces,
                    1,
                    variant,
                    Turned(turned, level.assembleTurnoverStateCountMax)
                );
                Game.RunUntil(() => !Run.LockInput.Get());
                // The clock starts once input is unlocked, so the opening does not count against
                // the player.
                var start = Frame.Time;
                player.Finish();

                if (variant.IsTimerMechanics())
                {
                    // The coefficient is the share of the time that must be left: a timer of 100
                    // with 0.4 allows 60 seconds, so the best play may take at most 12.
                    var allowed =
                        (turnover ? level.assembleTurnoverTimer : level.assembleTimer)
                        * (1 - level.assembleTimerCoeffA);
                    Assert.InRange(SecondsForEachOfTheBest * (Frame.Time - start), 0, allowed);
                }
                else
                {
                    // Someone who misses the right pose goes round once more.
                    var taps = player.Taps + turned * level.assembleTurnoverStateCountMax;
                    // With 5 pieces, 2 of them turned with 3 states, a best play of 4 drags and 4
                    // taps counts as 3 * 4 + 4 + 2 * 3 = 22. An assembleCoeffA of 15 allows 15 + 5
                    // + 2 = 22 and just passes.
                    Assert.InRange(
                        DragsForEachOfTheBest * player.Drags + taps,
                        0,
                        level.assembleCoeffA + pieces + turned
                    );
                }
            }
        );
    }
}

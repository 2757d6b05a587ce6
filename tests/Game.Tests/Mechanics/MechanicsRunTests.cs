/*
 * Plays assembling, cleaning and painting runs in a started test game and checks the stars, the
 * bar, the reactions, the palette and what a replay leaves behind. The constructor builds one game
 * and one TestRun on it, and keeps a shortcut to that game's Mechanics. A test usually calls Start
 * on the run, then reports steps, snaps or wipes by hand in place of a player, and reads the
 * outcome from the mechanics and from what the run recorded. The catalog is shared with the game,
 * so adding a model's id to Missing makes a later load of it fail.
 */
using System.Numerics;
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Game.Tests;

public class MechanicsRunTests
{
    private readonly RecordCatalog catalog = new();
    private readonly TestGame game;
    private readonly TestRun run;
    private readonly Mechanics mechanics;

    public MechanicsRunTests()
    {
        game = new TestGame { Catalog = catalog }.Start();
        run = new TestRun(game);
        mechanics = run.Mechanics;
    }

    /// <summary>
    /// Reaching a threshold exactly costs nothing: with 10 and 20, 10 steps keep three stars and 20
    /// keep two. Between the two the bar falls evenly from 1 to 0.5, so 15 steps, halfway, give
    /// 0.75. Thresholds of zero switch the scoring off, and 100 steps still earn three stars. The
    /// text for assembling is the step count, while for cleaning it is what the bar has lost: 0.75
    /// reads as 25%.
    /// </summary>
    [Theory]
    [InlineData(Assemble_Default, 10, 20, 10, 3, 1, "10")]
    [InlineData(Assemble_Default, 10, 20, 15, 2, 0.75, "15")]
    [InlineData(Assemble_Default, 10, 20, 20, 2, 0.5, "20")]
    [InlineData(Assemble_Default, 10, 20, 100, 1, 0.1, "100")]
    [InlineData(Assemble_Default, 0, 0, 100, 3, 1, "100")]
    [InlineData(Clean, 100, 200, 50, 3, 1, "0%")]
    [InlineData(Clean, 100, 200, 101, 2, 0.99, "1%")]
    [InlineData(Clean, 100, 200, 150, 2, 0.75, "25%")]
    [InlineData(Clean, 100, 200, 301, 1, 0, "100%")]
    public void Steps_past_the_thresholds_cost_stars(
        OrderMechanicsType type,
        float first,
        float second,
        float steps,
        int stars,
        float bar,
        string text
    )
    {
        run.Start(type, [first, second]);
        mechanics.StepsIncrement(steps);

        Assert.Equal(stars, run.Stars);
        Assert.Equal(bar, mechanics.GetResultProgressValue(), 1e-4);
        Assert.Equal(text, run.Result.GetProgressString());
    }

    [Fact]
    public void Assembling_counts_turns_and_frowns_on_those_that_join_nothing()
    {
        // Three fragments, the default of TestRun.Start, need two joins, so the first snap fills
        // half the bar. Of the two finished turns only the second has a snap before it, which is
        // why one bad reaction is expected. Snaps add no steps: the count stays at the two turns.
        run.Start(Assemble_Default);
        mechanics.Assemble.OnFinishRotation();
        run.Snap();
        mechanics.Assemble.OnFinishRotation();
        Assert.Equal(0.5f, mechanics.Progress.Get());
        run.Snap();

        Assert.Equal(2, mechanics.Steps.Get());
        Assert.Equal(1, run.Count(MechanicsEvent.BadProgressReaction));
        Assert.Equal(2, run.Count(MechanicsEvent.GoodProgressReaction));
        Assert.Equal(1, run.Count(MechanicsEvent.DoneProgressReaction));
        Assert.Equal(1, run.Count(MechanicsEvent.ShowGoodJob));
    }

    // Merging leaves two pieces of a model, however few are asked for.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(4, 1 / 3f)]
    public void A_snap_fills_the_bar_by_its_share_of_the_joins(int pieces, float progress)
    {
        // The joins are one fewer than the pieces, and a snap fills one share of them: 4 pieces
        // need 3 joins, so one snap gives 1/3, while 2 pieces need a single join and one snap
        // fills the bar.
        run.Start(Assemble_Default, change: config => config.AssembleFragments = pieces);
        run.Snap();

        Assert.Equal(progress, mechanics.Progress.Get(), 1e-6);
    }

    [Fact]
    public void A_run_asks_for_no_more_pieces_than_its_model_has()
    {
        run.Start(Assemble_Turnover, change: config => config.AssembleFragments = config.AssembleTurnoverCount = 99);

        // The limit is one below the number of fragments, so a model of 6 would bring both 99s
        // down to 5.
        var most = mechanics.Config.ModelData!.Fragments.Length - 1;
        Assert.Equal((most, most), (mechanics.Config.AssembleFragments, mechanics.Config.AssembleTurnoverCount));
    }

    [Fact]
    public void Cleaning_measures_the_wipe_praises_progress_and_notices_a_stall()
    {
        // With no cooldown, praise depends on progress alone and not on the time since the last
        // praise.
        mechanics.MechanicsInfo.GJCooldown = 0;
        mechanics.MechanicsInfo.GJCleanInterval = 25;
        mechanics.MechanicsInfo.CleanCheckBadReactionDelay = 2;
        var clean = run.Start(Clean).Mechanics.Clean;

        clean.OnStart(Vector3.Zero);
        // Index pairs each percentage with its position, which serves as the second. Each stroke
        // moves by (3, 4, 0), a length of 5, so five strokes from zero make the 25 steps expected
        // below. The percentage then stands at 30 for three more seconds, longer than the delay of
        // 2, and that stall may bring one bad reaction but not a second.
        foreach (var (second, percent) in new[] { 10, 30, 30, 30, 30 }.Index())
        {
            game.Tick(1);
            clean.PercentProgress.Set(percent);
            clean.OnCleanModel(new Vector3(3, 4, 0) * (second + 1), 0, 0);
        }

        Assert.Equal(25, mechanics.Steps.Get());
        Assert.Equal(0.3f, mechanics.Progress.Get());
        Assert.Equal(2, run.Count(MechanicsEvent.ShowGoodJob));
        Assert.Equal(1, run.Count(MechanicsEvent.BadProgressReaction));
    }

    [Fact]
    public void A_painting_is_scored_by_the_table_and_has_a_bar_without_thresholds()
    {
        var paint = run.Start(Paint_TwoColors).Mechanics.Paint;
        // The criteria amount comes from the game's own table, so the test holds when the numbers
        // in the table change. Two stars out of three give the bar of 2/3, and an amount that no
        // row has, such as 99, throws.
        var row = paint.ResultInfoSet.First(row => row is { PaintMode: PaintMode.TwoColors, StarsAmount: 2 });
        Assert.Equal("lemon", paint.SelectedColor.Get()!.GetId());

        paint.SetResultSuccessResultCriterias(row.CriteriasAmount);

        Assert.Equal(2, run.Stars);
        Assert.Equal(2 / 3f, mechanics.GetResultProgressValue());
        Assert.Throws<InvalidDataException>(() => paint.SetResultSuccessResultCriterias(99));
    }

    [Fact]
    public void The_palette_offers_what_the_task_needs_and_no_other_locked_thing()
    {
        run.Start(
            Paint_WholeAnyColorAndPatternColor,
            change: config =>
            {
                // Neither waves nor midnight is open to a new player, so they can appear below
                // only because the task asks for them.
                config.PaintBrush = game.Player.BrushInfoSet.GetById("waves");
                config.PaintColor2 = game.Player.ColorInfoSet.GetById("midnight");
            }
        );

        Assert.Equal(["spray_wide", "spray_fine", "dots", "waves"], mechanics.Brushes.Select(brush => brush.id));
        // TakeWhile stops at the first disabled colour, so the list also requires midnight to
        // stand before the locked colours.
        Assert.Equal(
            ["cherry", "tangerine", "lemon", "leaf", "cornflower", "midnight"],
            mechanics.ColorInstances.TakeWhile(color => !color.Disabled).Select(color => color.GetId())
        );
    }

    [Fact]
    public void Rewarded_brushes_and_colours_are_usable_after_a_restart()
    {
        var section = game.Player.Orders.Sections[0];
        mechanics.RewardBrush(game.Player.BrushInfoSet.GetById("hearts"), section);
        mechanics.RewardColor(game.Player.ColorInfoSet.GetById("plum"), section);
        game.Restart();

        // The TestRun constructor attaches itself to the Mechanics that the game holds at that
        // moment, so a new one is made after the restart. Blossom was not rewarded and shows that
        // the other locks survive.
        var restarted = new TestRun(game).Start(Paint_Free).Mechanics;

        Assert.True(restarted.Brushes.ContainsKey("hearts"));
        Assert.False(restarted.ColorInstances.GetByKey("plum").Disabled);
        Assert.True(restarted.ColorInstances.GetByKey("blossom").Disabled);
    }

    [Theory]
    [InlineData(Paint_OneColor)]
    [InlineData(Paint_TwoColors)]
    public void A_task_that_is_scored_on_a_share_names_it(OrderMechanicsType type)
    {
        run.Start(type, change: config => config.PaintPercent = 30);

        Assert.Contains("30%", mechanics.GetPaintUseText());
    }

    [Fact]
    public void The_help_opens_by_itself_until_a_run_of_that_mechanic_is_completed()
    {
        // With an empty list no mechanic is excused from the help, so the first Clean run has to
        // open it.
        mechanics.MechanicsInfo.MechanicsInfoViewSkipForMechanics = [];
        run.Start(Clean);
        Assert.Contains(OrvikViewType.Mechanics_MechanicsInfoView, game.Shown);
        // Closing the help is not what stops it from opening again. The run must also be completed
        // and its result screen left before the next one starts.
        mechanics.OnInfoHide();
        mechanics.OnMechanicsCompleted();
        run.Result.OnCompletedViewContinue();

        run.Start(Clean);

        Assert.DoesNotContain(OrvikViewType.Mechanics_MechanicsInfoView, game.Shown);
    }

    [Fact]
    public void Giving_up_a_replay_brings_the_earlier_result_back_once()
    {
        // 15 steps lie between 10 and 20 and earn two stars. The replay begins afresh at three
        // stars and no steps, and leaving it puts the 2 and the 15 back.
        run.Start(Assemble_Default, [10, 20]);
        mechanics.StepsIncrement(15);
        mechanics.OnMechanicsCompleted();
        run.Replay();
        Assert.Equal((3, 0), (run.Stars, mechanics.Steps.Get()));

        mechanics.OnExit();
        mechanics.OnMechanicsCompleted();

        // The client hears of the old result a second time and gets no "exit", because giving up a
        // replay returns to the result and does not leave the order.
        Assert.Equal(["completed 2", "completed 2"], run.Calls);
        Assert.Equal(15, mechanics.Steps.Get());
    }

    [Fact]
    public void The_painting_survives_any_number_of_abandoned_replays()
    {
        run.Start(Paint_WholeColor);
        mechanics.Snapshot.Data["PaintableTexture"] = "first try";
        mechanics.ResultStars.Set(1);
        mechanics.OnMechanicsCompleted();

        // The second round starts from what the first exit restored, so a snapshot that survived
        // only one restore would fail here.
        for (var i = 0; i < 2; i++)
        {
            run.Replay();
            mechanics.OnExit();
            Assert.True(mechanics.Paint.Completed.Get());
            mechanics.OnMechanicsCompleted();
            Assert.Equal("first try", mechanics.Snapshot.Data.Find("PaintableTexture"));
            Assert.Equal(1, run.Stars);
        }
    }

    [Fact]
    public void A_replay_whose_model_does_not_load_says_so_and_keeps_the_earned_stars()
    {
        game.Player.PlayerInfo.OrdersSkipNpcMessages = true;
        var order = game.Player.Orders.Sections[0].Orders[0];
        // This run belongs to a real order and not to the TestRun, because the stars to be kept
        // are the order's own.
        game.Player.Orders.OrderStart(order, true);
        mechanics.ResultStars.Set(2);
        mechanics.OnMechanicsCompleted();
        // The model goes missing only after the first run has loaded it and earned its stars, so
        // that the replay alone fails.
        catalog.Missing.Add(order.Model!.id);

        run.Replay();

        Assert.Contains(OrvikViewType.Dlc_DlcErrorView, game.Shown);
        Assert.False(run.Result.Replaying.Get());
        Assert.Equal(OrvikViewMode.Orders, game.Player.Views.Mode.Get());
        Assert.Equal(2, order.Stars);
    }

    [Fact]
    public void A_first_run_whose_model_does_not_load_says_so_and_is_left()
    {
        // Duck is the model that TestRun.Start puts in its config. With no earlier result to
        // return to, the client is told "exit" and nothing of a completion.
        catalog.Missing.Add("duck");

        run.Start(Clean);

        Assert.Contains(OrvikViewType.Dlc_DlcErrorView, game.Shown);
        Assert.Equal(["exit"], run.Calls);
    }
}

/*
 * Plays the whole introduction through a Pupil, which performs one action for each Act, and checks
 * that nothing a player does on the way leaves the game stuck. PlayToTheEnd returns the number of
 * actions it took, and two tests use that count to interrupt a new game at each point in turn.
 * After a run, NothingIsHeld checks that the tutorial has let go of the game. Fame of 12 and
 * energy of 7 are the result of an undisturbed run.
 */
namespace Velmora.Game.Tests;

public class IntroductionTests
{
    [Fact]
    public void A_new_player_passes_every_milestone_and_ends_up_free()
    {
        var game = NewGame();
        var reports = new List<string>();
        game.Player.Tutor.OnTutorStepCompleted += reports.Add;

        new Pupil(game).PlayToTheEnd();

        // The reports are compared in the order they arrive, which is not always that of their
        // numbers: Intro09_11 precedes Intro09_10, and Intro18_20 precedes Intro18_19.
        Assert.Equal(
            "Intro01_1 MechanicAssemble_1 MechanicAssemble_2 MechanicAssemble_3 MechanicAssemble_4 Intro01_2 "
                + "Intro03_3 Intro03_4 Intro05_5 Intro05_6 Intro05_7 Intro05_8 Intro09_9 Intro09_11 Intro09_10 "
                + "Intro12_12 Intro12_13 Intro12_14 Intro12_15 Intro16_16 Intro16_17 "
                + "Intro18_18 Intro18_20 Intro18_19 Intro21_21 Intro21_22 Intro21_23 Intro24_24",
            string.Join(' ', reports)
        );
        Assert.Equal((12, 7), (game.Player.Metrics.Fame, game.Player.Metrics.EnergyValue));
        TutorialAssert.NothingIsHeld(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_envelope_put_away_shut_is_pointed_at_again_and_reported_once(bool skipLetters)
    {
        // Two games with the same settings: the undisturbed one supplies the expected reports, so
        // this test needs no list of its own for either value of skipLetters.
        var (plain, shut) = (NewGame(skipLetters), NewGame(skipLetters));
        var (plainReports, shutReports) = (new List<string>(), new List<string>());
        plain.Player.Tutor.OnTutorStepCompleted += plainReports.Add;
        shut.Player.Tutor.OnTutorStepCompleted += shutReports.Add;
        var pupil = new Pupil(shut) { PutsEachEnvelopeAwayOnce = true };

        new Pupil(plain).PlayToTheEnd();
        pupil.PlayToTheEnd();

        var book = shut.Player.Orders;
        // Checks that the pupil really did put envelopes away, as otherwise the two runs would
        // agree for no reason.
        Assert.Equal(
            [book.Sections[0].Orders[0], book.Sections[0].Orders[1], book.Sections[1].Orders[1]],
            pupil.PutAway
        );
        // Equal lists mean that a step pointed out a second time was not reported a second time.
        Assert.Equal(plainReports, shutReports);
        Assert.Equal((12, 7), (shut.Player.Metrics.Fame, shut.Player.Metrics.EnergyValue));
        TutorialAssert.NothingIsHeld(shut);
    }

    [Theory]
    [InlineData(OrvikViewMode.Shop)]
    [InlineData(OrvikViewMode.Main)]
    [InlineData(OrvikViewMode.Collections)]
    public void A_screen_that_replaces_the_orders_during_a_step_gives_way_to_them_again(OrvikViewMode stray)
    {
        var game = NewGame();
        var pupil = new Pupil(game);
        var views = game.Player.Views;
        while (!game.Player.Tutor.active.Any(step => step.GetId() == TutorStepType.Intro16))
            pupil.Act();
        // A frame passes before the screen is changed, so that the change hits a step already
        // under way.
        game.Tick();

        views.SetMode(stray);
        game.Tick();

        Assert.Equal(OrvikViewMode.Orders, views.Mode.Get());
        pupil.PlayToTheEnd();
        TutorialAssert.NothingIsHeld(game);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_after_any_action_neither_blocks_the_way_nor_pays_twice(bool skipLetters)
    {
        // A full run measures the length first. The loop then quits after 1, 2 and so on up to one
        // action short of the end, each time in a new game.
        var actions = new Pupil(NewGame(skipLetters)).PlayToTheEnd();
        for (var quitAfter = 1; quitAfter < actions; quitAfter++)
        {
            var game = NewGame(skipLetters);
            var pupil = new Pupil(game);
            for (var i = 0; i < quitAfter; i++)
                pupil.Act();
            game.Restart();

            // A new pupil carries on from whatever the restart restored.
            new Pupil(game).PlayToTheEnd();

            Assert.Equal(12, game.Player.Metrics.Fame);
            // Quitting may leave up to 3 energy more than the 7 of an undisturbed run, but never
            // less, as a second charge for an order would. Fame has no such leeway.
            Assert.InRange(game.Player.Metrics.EnergyValue, 7, 10);
            TutorialAssert.NothingIsHeld(game);
        }
    }

    [Fact]
    public void The_back_key_on_the_item_popup_still_leads_to_the_book()
    {
        var game = NewGame();

        new Pupil(game) { UsesBackKey = true }.PlayToTheEnd();

        TutorialAssert.NothingIsHeld(game);
    }

    [Fact]
    public void Clearing_the_player_at_any_point_ends_the_steps_with_their_waits_and_locks()
    {
        var actions = new Pupil(NewGame()).PlayToTheEnd();
        // Starts at 0, so clearing before the first action is covered too.
        for (var clearAfter = 0; clearAfter < actions; clearAfter++)
        {
            var game = NewGame();
            var (player, pupil) = (game.Player, new Pupil(game));
            for (var i = 0; i < clearAfter; i++)
                pupil.Act();

            player.SetWiped();
            TutorialAssert.NothingIsHeld(game);

            // A wait left over from before would wake up here, in a step that has no tutor any more.
            player.Start(player.timeSystem, player.timeGame);
            // Starting a wiped player must not begin any step. The tutorial comes back only after
            // OnWipedViewOk, and must then be playable to its end.
            Assert.Empty(player.Tutor.active);
            player.OnWipedViewOk();
            new Pupil(game).PlayToTheEnd();
        }
    }

    [Fact]
    public void The_first_run_is_tried_again_when_its_model_does_not_load()
    {
        // The model is reported missing until the set is cleared, so the first action runs into
        // the error view and the OK after it can succeed.
        var catalog = new RecordCatalog { Missing = { "teapot" } };
        var game = new TestGame { Tutorial = true, Catalog = catalog }.Start();
        new Pupil(game).Act();
        game.Tick();
        Assert.Contains(OrvikViewType.Dlc_DlcErrorView, game.Shown);

        catalog.Missing.Clear();
        game.Player.Dlc.OnErrorViewOk();
        game.Tick();

        Assert.Equal(OrvikViewMode.Mechanics, game.Player.Views.Mode.Get());
    }

    /// <summary>
    /// Animated views make steps overlap with views that are still opening or closing. Setup
    /// changes the loaded PlayerInfo, so skipLetters applies to this game's whole run.
    /// </summary>
    private static TestGame NewGame(bool skipLetters = false) =>
        new TestGame
        {
            Tutorial = true,
            Animated = true,
            Setup = () => Context.GetInfo<PlayerInfo>().OrdersSkipNpcMessages = skipLetters,
        }.Start();
}

/*
 * Drives the console's mechanics page through its form and checks what the pages and the game then
 * say. Each test starts its own headless game with the console, submits form values, advances the
 * game with Run or RunUntil, and reads either the page text or game.Player.Mechanics. The two
 * tests that loop over the mechanics keep one game for all types, so each start also has to cope
 * with what the run before it left behind.
 */
using static Velmora.Playthrough.ConsoleBrowser;

namespace Velmora.Playthrough;

public sealed class MechanicsFormTests
{
    [Fact]
    public void Every_page_answers_before_during_and_after_a_run_of_each_mechanic()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var (mechanics, result) = (game.Player.Mechanics, game.Player.MechanicsClientAdapter);
        var pages = game.OpenEveryPage();
        // With no run going, the first heading must be followed at once by the second, so the
        // MechanicsAssemble section has to be empty.
        Assert.Contains("<h2>MechanicsAssemble</h2><h2>completedMechanicsTypes</h2>", pages["Mechanics"]);

        foreach (var type in Enum.GetValues<OrderMechanicsType>().Where(type => type != OrderMechanicsType.None))
        {
            game.StartFromForm(
                ("Mechanics", type),
                ("Model", "duck"),
                ("AssembleTurnoverCount", 2),
                ("AssembleTurnoverStateCount", 4),
                ("PaintPercent", 50),
                ("CleanMotes", 3)
            );
            game.Run(0.5f);
            pages = game.OpenEveryPage();
            Assert.Contains($"&quot;{type}&quot;", pages["Mechanics"]);
            // Comparing two booleans checks both directions: MudCompleted has to appear for
            // cleaning types and has to be absent for the others.
            Assert.Equal(type.GetMechanicsType() == MechanicsType.Clean, pages["Mechanics"].Contains("MudCompleted"));
            // Four numbers with one digit before the point and four after it, as in (0.0000,
            // -0.7071, 0.0000, 0.7071).
            Assert.Matches(@"<td>_rotation</td><td>\((-?\d\.\d{4}(, |\))){4}</td>", pages["CameraController"]);
            if (type.GetMechanicsType() == MechanicsType.Assemble)
                Assert.NotEmpty(Find(pages["AssemblyOrvik"], @"<td>(\((-?\d+\.\d{4}(, |\))){3})</td>"));

            Assert.Contains("value=\"ResetPosition\"", game.Open("/CameraController?cmd=ResetPosition"));
            // The order matters: the page is opened while the run is completed but not yet
            // continued, and only the continue call brings the Main mode, after which the pages
            // are opened once more.
            mechanics.OnMechanicsCompleted();
            game.Open("/Mechanics");
            result.OnCompletedViewContinue();
            Assert.Equal(OrvikViewMode.Main, game.Player.Views.Mode.Get());
            game.OpenEveryPage();
        }
    }

    [Fact]
    public void The_form_as_it_first_stands_can_start_every_mechanic_over_the_one_before()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var mechanics = game.Player.Mechanics;

        foreach (var type in Enum.GetValues<OrderMechanicsType>())
        {
            game.StartFromForm(("Mechanics", type));
            game.Run(0.5f);
            Assert.Equal(type, mechanics.Config.OrderMechanicsType);
            // No threshold is submitted, so 70 and 50 are what the untouched form supplies,
            // whatever the type, None included.
            Assert.Equal([70, 50], mechanics.StepsThresholds);
            // An even-numbered type is completed at the end of its pass, so the next start has to
            // clear a result view; after an odd one it has to replace a run still in progress.
            Assert.DoesNotContain(OrvikViewType.Mechanics_MechanicsCompletedView, game.Shown);
            Assert.DoesNotContain(OrvikViewType.Orders_OrdersView, game.Shown);

            // Every other run is left with its result on screen.
            if ((int)type % 2 == 0)
                mechanics.OnMechanicsCompleted();
        }
    }

    [Theory]
    [InlineData("Model", "dodo", "Key not found: dodo")]
    [InlineData("CleanMotes", "many", "FormatException")]
    [InlineData("Mechanics", "Juggle", "Juggle")]
    public void A_bad_value_is_an_error_page_and_starts_nothing(string name, string value, string error)
    {
        using var game = new HeadlessGame().StartWithConsole();

        Assert.Contains(error, game.OpenError(game.FormTarget((name, value))));

        // Half a second gives a run started by mistake time to leave the Orders mode, which the
        // last check would notice.
        game.Run(0.5f);
        Assert.Equal(OrvikViewMode.Orders, game.Player.Views.Mode.Get());
    }

    [Theory]
    [InlineData(0.7f, 0.5f)]
    [InlineData(-0.5f, -0.1f)]
    public void Thresholds_meant_for_a_timer_keep_the_result_bar_within_its_ends(float first, float second)
    {
        using var game = new HeadlessGame().StartWithConsole();
        var mechanics = game.Player.Mechanics;
        game.StartFromForm(
            ("Mechanics", OrderMechanicsType.Assemble_Default),
            ("TimerCoeffA", first),
            ("TimerCoeffB", second)
        );

        // The value is checked after each single step, so an overshoot at one count fails even if
        // later counts come back into range. Both 0 and 1 are allowed.
        for (var turns = 0; turns < 120; turns++)
        {
            mechanics.StepsIncrement(1);
            Assert.InRange(mechanics.GetResultProgressValue(), 0, 1);
        }
    }

    [Fact]
    public void The_painting_that_a_replay_keeps_is_named_and_not_written_out()
    {
        using var game = new HeadlessGame().StartWithConsole();
        game.StartFromForm(("Mechanics", OrderMechanicsType.Paint_Free));
        game.Run(0.5f);
        // Marking the painting complete replaces the brush strokes; the game must then run on
        // until the mechanics as a whole report completion.
        game.Player.Mechanics.Paint.Completed.SetTrue();
        game.RunUntil(game.Player.Mechanics.Completed.Get);

        var snapshot = Find(game.Open("/Mechanics"), "<td>Snapshot</td><td><pre>(.*?)</pre>")[0];

        Assert.Matches(@"Texture \d+x\d+", snapshot);
    }
}

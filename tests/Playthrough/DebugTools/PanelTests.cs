/*
 * Works the in-game debug panel by taps and typed keys and checks its effect on the player's
 * state. Start builds a game with the Debug option on, Open taps the panel's button and then a
 * tab, and Enter types into a field; the tests then compare what the panel shows with the values
 * in game.Player. Some also restart the game or inspect its error handler, to see what outlasts
 * the panel's action.
 */
using System.Net;
using Velmora.DebugTools;

namespace Velmora.Playthrough;

public sealed class PanelTests
{
    [Fact]
    public void The_button_shows_the_frame_rate_and_loads_and_opens_under_the_tutorial()
    {
        using var game = Start(tutorial: true);
        var panel = game.View<DebugView>();
        game.Run(2.1f);
        Assert.Equal("60", panel.DebugButtonText.Text);
        Assert.False(panel.DebugPanel.Active);

        // The task is not awaited, because loading needs the game to be stepped. RunUntil does
        // that until no handle is active, and the button's colour is compared before and after.
        _ = game.Player.Dlc.LoadModelDataAsync("duck");
        Assert.Equal(Palette.Berry, panel.DebugButtonImage.Color);
        game.RunUntil(() => game.Player.Dlc.ActiveHandleCount.Get() == 0);
        Assert.Equal(Color.White, panel.DebugButtonImage.Color);

        // With only an unrelated object on the white list, as when a tutorial restricts input,
        // taps on the panel still have to get through.
        game.Manager.EngineOrvik!.ComponentDecorationAdapter.inputWhiteList.Add(new SceneObject("Elsewhere"));
        Open(game, tabs => tabs.BillingButton);
        game.Tap(panel.BillingView.SkipConsumedToggle);
        Assert.True(game.Player.Shop.BillingApi.NeedSkipConsumed);
        Assert.False(panel.MetricsView.Object.Active);
        game.Tap(panel.CloseButton);
        Assert.False(panel.DebugPanel.Active);
    }

    [Fact]
    public void A_slow_name_server_does_not_hold_the_panel_up()
    {
        using var game = Start();
        using var answered = new ManualResetEventSlim();
        var panel = game.View<DebugView>();
        // The lookup blocks until the event is set, and the event is set only after Open has
        // returned. A panel that waited for it would sit out the limit and then get an empty list.
        panel.HostAddresses = () =>
            answered.Wait(Wire.Limit) ? [IPAddress.IPv6Loopback, IPAddress.Parse("10.1.2.3")] : [];

        Open(game, tabs => tabs.PrefsButton);
        answered.Set();

        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // The lookup ends away from the game's steps, so the game is stepped until the
                    // text appears. The IPv6 address comes first in the list and has to be passed
                    // over.
                    game.Step();
                    return panel.IPAddressView.Text == "IP Address: 10.1.2.3";
                },
                Wire.Limit
            )
        );
    }

    [Fact]
    public void Amounts_follow_the_slider_and_the_field()
    {
        using var game = Start();
        Open(game, tabs => tabs.MetricsButton);
        var (energy, fame) = (game.Player.Metrics.Get(ResourceType.Energy), game.Player.Metrics.Get(ResourceType.Fame));
        var row = game.View<ResourceDebugView>(energy);
        Assert.Equal(["Energy", "Fame"], row.Object.Parent!.Children.Select(child => child.Name));
        Assert.Equal((10, 0), (energy.Amount, fame.Amount));

        game.Tap(row.Slider);
        Assert.Equal((62, "62"), (energy.Amount, row.Text.Text));

        // 999 puts the slider at its upper end; 12x is not a number and leaves the 999 standing;
        // -5 is taken as the amount although the slider stops at 0.
        foreach (var (typed, amount, slider) in new[] { ("999", 999, 1), ("12x", 999, 1), ("-5", -5, 0) })
        {
            Enter(game, row.Text, typed);
            Assert.Equal((amount, slider), (energy.Amount, row.Slider.Value));
        }
        Enter(game, game.View<ResourceDebugView>(fame).Text, "40");
        Assert.Equal(40, fame.Amount);
    }

    [Fact]
    public void An_import_brings_back_the_exported_state_with_its_switches()
    {
        using var game = Start();
        var prefs = Open(game, tabs => tabs.PrefsButton).PrefsView;
        var energy = game.Player.Metrics.Get(ResourceType.Energy);
        // Exporting writes the report's id into SubmitInput, and the import reads it from there.
        // The switch and the amount are changed in between, so the import has something to undo.
        game.Tap(prefs.ExportButton);
        var id = prefs.SubmitInput.Text;
        game.Tap(prefs.OrdersMLDisabled);
        energy.SetAmount(500);
        Assert.True(game.Player.OrdersML.IsDisabled);

        game.Tap(prefs.ImportButton);
        game.Run(1);

        Assert.Equal($"Exporting...\r\nSuccess\r\nImporting {id}...\r\nSuccess\r\n", prefs.LogText.Text);
        // OrdersML must be enabled again in the game as well as on its switch. The tutorial switch
        // is on because Start leaves the tutorial out by default.
        Assert.Equal(
            (false, false, true),
            (game.Player.OrdersML.IsDisabled, prefs.OrdersMLDisabled.IsOn, prefs.TutorialDisabled.IsOn)
        );
        // The resource is looked up again, so the check does not rest on the object fetched before
        // the import.
        Assert.Equal(10, game.Player.Metrics.Get(ResourceType.Energy).Amount);
        game.Tap(game.View<DebugView>().MetricsButton);
        Assert.Equal("10", game.View<ResourceDebugView>(game.Player.Metrics.Get(ResourceType.Energy)).Text.Text);
    }

    [Fact]
    public void A_failed_import_is_only_written_to_the_panels_log()
    {
        using var game = Start();
        var prefs = Open(game, tabs => tabs.PrefsButton).PrefsView;
        Enter(game, prefs.SubmitInput, "nothing");

        game.Tap(prefs.ImportButton);

        Assert.Contains("No report nothing", prefs.LogText.Text);
        Assert.DoesNotContain("Success", prefs.LogText.Text);
        // A failed import must leave the buttons usable.
        Assert.True(prefs.ExportButton.Interactable);
        game.Tap(prefs.ClearLogButton);
        Assert.Empty(prefs.LogText.Text);
    }

    /// <summary>
    /// Null clears from the orders page; the other two cases clear in the middle of a run, which
    /// must then be abandoned without leaving the input locked.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(OrderMechanicsType.Assemble_Timer)]
    [InlineData(OrderMechanicsType.Clean)]
    public void Clearing_starts_a_new_player_with_a_new_id(OrderMechanicsType? running)
    {
        using var game = Start();
        var before = game.Player.PlayerId;
        game.Player.Metrics.Get(ResourceType.Fame).SetAmount(30);
        if (running is { } type)
            game.StartRun(type);

        game.Tap(Open(game, tabs => tabs.PrefsButton).PrefsView.ClearDataButton);
        game.Run(6);

        var after = game.Player.PlayerId;
        Assert.StartsWith("user-", after);
        Assert.NotEqual(before, after);
        Assert.Equal((OrvikViewMode.Orders, false), (game.Player.Views.Mode.Get(), game.InputLocked));
        // The restarted game must come up with the new id and no fame, so the cleared state has to
        // be in the save by now.
        game.Restart(dropped: true);
        Assert.Equal((after, 0), (game.Player.PlayerId, game.Player.Metrics.Get(ResourceType.Fame).Amount));
    }

    [Fact]
    public void Complete_and_finish_need_a_run()
    {
        using var game = Start();
        var mechanics = game.Player.Mechanics;
        var panel = Open(game, tabs => tabs.MechanicsButton);
        // With no run started, both buttons have to do nothing.
        game.Tap(panel.MechanicsView.MechanicsCompleteButton);
        game.Tap(panel.MechanicsView.MechanicsFinishButton);
        Assert.False(mechanics.Completed.Get());

        game.StartAssembling();
        // Asks to leave the run first, so that completing it happens over a pending exit; the last
        // line checks that no exit view is left behind.
        mechanics.OnExit();
        game.Tap(panel.MechanicsView.MechanicsCompleteButton);
        Assert.Equal(
            (true, false, false),
            (mechanics.Completed.Get(), mechanics.Finished.Get(), panel.DebugPanel.Active)
        );

        // Completing closed the panel, so it has to be opened again before Finish can be tapped.
        game.Tap(panel.DebugButton);
        game.Tap(panel.MechanicsView.MechanicsFinishButton);
        Assert.Equal((true, OrvikViewMode.Main), (mechanics.Finished.Get(), game.Player.Views.Mode.Get()));
        Assert.DoesNotContain(OrvikViewType.Mechanics_MechanicsExitView, game.Shown);
    }

    [Fact]
    public void The_test_error_stops_the_saving_and_offers_a_report()
    {
        using var game = Start();
        var prefs = Open(game, tabs => tabs.PrefsButton).PrefsView;
        // Lets the error reach the game's own handler instead of ending the test.
        game.Host.ThrowOnError = false;

        game.Tap(prefs.CrashButton);

        Assert.True(game.Manager.EngineOrvik!.ErrorHandler.ErrorEncountered);
        Assert.StartsWith("InvalidOperationException: crash", game.WaitFor<DialogMessageView>().Message.Text);
        game.Answer("Cancel");
    }

    private static HeadlessGame Start(bool tutorial = false) =>
        new HeadlessGame
        {
            Tutorial = tutorial,
            Options = new() { Debug = true },
        }.Start();

    /// <summary>
    /// Meant for a closed panel. With the panel already open a test taps the tab directly, as the
    /// import test does at its end.
    /// </summary>
    private static DebugView Open(HeadlessGame game, Func<DebugView, Button> tab)
    {
        var panel = game.View<DebugView>();
        game.Tap(panel.DebugButton);
        game.Tap(tab(panel));
        return panel;
    }

    /// <summary>
    /// The tap gives the field the focus that typing needs, the old text is cleared so the new text
    /// replaces it, and Enter submits it.
    /// </summary>
    private static void Enter(HeadlessGame game, InputField field, string text)
    {
        game.Tap(field);
        field.Text = "";
        game.Host.Type(text);
        game.Host.TapKey(Key.Enter);
    }
}

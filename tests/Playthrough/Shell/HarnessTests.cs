/*
 * Provokes the failures that the harness is supposed to report. A click must throw with the reason
 * when its button is covered or disabled, warnings from two logs must land in one list, and
 * trouble that raises no exception where it happens must surface at the next step.
 */
namespace Velmora.Playthrough;

/// <summary>Every other play-through trusts the harness to fail, so here it is made to.</summary>
public sealed class HarnessTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_fails_on_what_is_covered_or_disabled()
    {
        var clicks = 0;
        var button = Ui.Pill("Go", Palette.Go).Get<Button>();
        button.Clicked += () => clicks++;
        var cover = Ui.Box("Cover").Solid();
        // The cover is added after the button and so lies over it, and the high sorting order
        // lifts this screen above the game's own views.
        World.ActiveScene.Add(Ui.Screen("Test", button.Object, cover).Set<Canvas>(top => top.SortingOrder = 9000));
        game.RunUntil(() => !game.InputLocked);

        Assert.Contains("Cover is in the way", Assert.ThrowsAny<Exception>(() => game.Click(button)).Message);
        (cover.Active, button.Interactable) = (false, false);
        Assert.Contains("disabled", Assert.ThrowsAny<Exception>(() => game.Click(button)).Message);
        button.Interactable = true;
        game.Click(button);

        // Three clicks were tried, and the two that threw must not have reached the button.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_warnings_of_the_engine_and_of_the_framework_are_both_collected()
    {
        EngineLog.Warn("One");
        game.Player.Log.Warn("Two");
        // An information line that contains the word WARN must not be taken for a warning.
        game.Player.Log.Info("No WARN here");

        // The last three characters are enough to tell the messages apart, whatever the log puts
        // in front of them.
        Assert.Equal(["One", "Two"], game.Warnings.Select(warning => warning[^3..]));
    }

    [Theory]
    [InlineData("animator")]
    [InlineData("rig")]
    [InlineData("log")]
    public void A_step_fails_after_trouble_that_the_game_itself_survives(string trouble)
    {
        var stage = World.ActiveScene.Add("Test");
        if (trouble == "animator")
            stage.Add<Planimator>().Play("Missing");
        else if (trouble == "rig")
            stage.Add<ImageRig>().Set("Missing");
        else
            game.Player.Log.Error("Missing");

        // None of the calls above throws by itself; the harness raises the problem on the next
        // step, with the missing name in its message.
        Assert.Contains("Missing", Assert.ThrowsAny<Exception>(() => game.Step()).Message);
    }
}

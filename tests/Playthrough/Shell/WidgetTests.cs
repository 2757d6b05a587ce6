/*
 * Checks shared interface pieces in a headless game: a price label, a fading group, an anchored
 * graphic, a long dialog and the duration formats. Tests that build a widget put it on a screen of
 * the active scene through Show and then read its state, after a known stretch of game time where
 * an animation matters.
 */
namespace Velmora.Playthrough;

/// <summary>The shared widgets and helpers of the screens.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_price_shows_whether_it_can_be_paid_and_gets_its_own_colour_back()
    {
        var purse = new Game.Resources();
        var price = new ResourcesCheck { Resources = purse }.Energy;
        var view = new ResourceHolderCheckView();
        Show(Ui.Caption("Price").As(out view.Amount).With(view));

        view.Bind(price);
        Assert.False(view.Object.Active);
        // A price of 2 against an empty purse shows in Berry. Adding 2 energy makes it payable,
        // and the label turns to Ink with no further call to the view.
        price.SetAmount(2);
        Assert.Equal((true, "2", Palette.Berry), (view.Object.Active, view.Amount!.Text, view.Amount.Color));
        purse.Add(ResourceType.Energy, 2);
        Assert.Equal(Palette.Ink, view.Amount.Color);
        // With 2 in the purse a price of 3 is out of reach again, so Unbind has a colour to undo.
        price.SetAmount(3);
        view.Unbind();
        Assert.Equal(Palette.Ink, view.Amount.Color);
    }

    [Fact]
    public void A_group_takes_the_pointer_only_after_fading_in_and_lets_it_pass_at_once()
    {
        var group = Show(Ui.Box("Flash")).Add<Group>();
        UiComponentUtils.SetVisible(group, false, 0.3f);
        UiComponentUtils.SetVisibleWithFade(group, true, time: 0.2f, delay: 0.2f);
        // At 0.1 s the 0.2 s delay still holds alpha at 0.3. At 0.5 s delay and fade, 0.4 s
        // together, are over.
        game.Run(0.1f);
        Assert.Equal((0.3f, false), (group.Alpha, group.TakesHits));
        game.Run(0.4f);
        Assert.Equal((1, true), (group.Alpha, group.TakesHits));

        UiComponentUtils.SetVisibleWithFade(group, false, time: 0.2f);
        Assert.Equal((1, false), (group.Alpha, group.TakesHits));
    }

    [Fact]
    public void An_anchored_graphic_covers_its_anchor_from_under_another_parent()
    {
        var target = Ui.Slab("Target", Palette.Go).Sized(10).Against(Pin.TopLeft).Get<Graphic>();
        // The target's parent is scaled by a half and the anchor by two, so copying local sizes
        // would miss; only the world bounds can agree.
        Show(Ui.Box("Elsewhere", target.Object).Scaled(0.5f));
        var anchor = Show(Ui.Piece("Anchor").Sized(200, 80).Against(Pin.Right, -40, 60).Scaled(2))
            .Add(new GraphicAnchor { graphic = target });
        game.Step();

        var (wanted, found) = (anchor.Rectangle.GetWorldBounds(), target.Rectangle.GetWorldBounds());
        Assert.InRange(Vector3.Distance(wanted.Min, found.Min) + Vector3.Distance(wanted.Max, found.Max), 0, 0.01f);
        anchor.SetActive(false);
        Assert.False(target.Object.Active);
    }

    [Fact]
    public void A_long_message_starts_at_its_first_line_and_leaves_the_buttons_on_screen()
    {
        var closed = false;
        new DialogMessage
        {
            Message = string.Concat(Enumerable.Repeat("A line of a stack trace\n", 200)),
            actions = { ["Ok"] = () => closed = true },
        }.Show();
        game.Run(0.5f);

        // The top of the text has to lie in the upper half of the layout, though 200 lines are far
        // too many to fit.
        var text = game.View<DialogMessageView>().Message.Label.Rectangle.GetWorldBounds();
        Assert.InRange(text.Max.Y, PlayArea.LayoutSize.Y / 2, PlayArea.LayoutSize.Y);
        game.Answer("Ok");
        Assert.True(closed);
    }

    [Fact]
    public void Durations_drop_the_units_that_their_format_lacks()
    {
        // 3725 s is 1 h 2 min 5 s and loses its hour; 90061 s is one day and 01:01:01 and loses
        // its day.
        Assert.Equal("02:05", OrvikUIHelper.GetTimeMMSS(TimeSpan.FromSeconds(3725)));
        Assert.Equal("01:01:01", OrvikUIHelper.GetTimeHHMMSS(TimeSpan.FromSeconds(90061)));
        Assert.Equal(["5.123", "-1:05.500"], new[] { 5.123f, -65.5 }.Select(TimeUtils.FormatGameTime));
        Assert.Equal(["00m 59s", "1h 01m"], new[] { 59d, 3660 }.Select(TimeUtils.FormatDuration));
        Assert.Equal(["< 1H", "2H"], new[] { 3599d, 3600 }.Select(TimeUtils.FormatHoursDuration));
    }

    private static SceneObject Show(SceneObject item)
    {
        World.ActiveScene.Add(Ui.Screen("Test", item));
        return item;
    }
}

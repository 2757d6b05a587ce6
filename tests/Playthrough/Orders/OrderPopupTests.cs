/*
 * Follows the popups around starting an order and recovering energy, and checks what each path
 * costs or pays. The test framework creates a new instance for each case, so each has its own game
 * in the shared field, and Dispose ends it. Tests set up orders and energy directly, then act
 * through taps and wait for the next view before using it.
 */
namespace Velmora.Playthrough;

public sealed class OrderPopupTests : IDisposable
{
    private readonly HeadlessGame game = new HeadlessGame().Start();

    private Orders Book => game.Player.Orders;

    private ResourceHolder Energy => game.Player.Metrics.Resources.Energy;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void An_order_is_played_again_for_energy_or_for_a_video(bool video, int price)
    {
        Book.GenerateNext10Orders();
        var order = Book.Sections[0].Orders[2];
        game.ShowShelf(order.Section);
        var before = Energy.Amount;

        game.Tap(game.View<OrderView>(order));
        // Closing takes time: the popup is still shown right after the tap, so the test waits for
        // it to go before opening it again.
        game.Tap(game.WaitFor<OrderReplayView>().ButtonClose);
        Assert.Contains(OrvikViewType.Orders_OrderReplayView, game.Shown);
        game.RunUntil(() => !game.Shown.Contains(OrvikViewType.Orders_OrderReplayView));

        game.Tap(game.View<OrderView>(order));
        var popup = game.WaitFor<OrderReplayView>();
        game.Tap(video ? popup.ButtonStartVideoAd : popup.ButtonStart);
        // The video path costs nothing. On the energy path a second click lands on the start
        // button at once, and the price must still be 1, not 2.
        if (video)
            game.Answer("Reward");
        else
            game.Host.Click(popup.ButtonStart.Rectangle.ScreenCenter);

        game.WaitFor<MechanicsView>();
        Assert.Equal(before - price, Energy.Amount);
        Assert.DoesNotContain(OrvikViewType.Orders_OrderReplayView, game.Shown);
    }

    [Fact]
    public void The_letter_of_a_video_order_does_not_wait_for_the_toast()
    {
        var order = Book.Sections[0].Orders[0];
        order.StartForVideoAd = true;
        game.ShowShelf(order.Section);

        game.Tap(game.View<OrderView>(order));
        game.Answer("Reward");
        game.Step(3);

        // Three steps after the reward the letter must already lie above the toast, which is still
        // on screen.
        Assert.Equal([OrvikViewType.Popouts_PopoutView, OrvikViewType.Orders_OrderLetterView], game.Shown.TakeLast(2));
    }

    [Fact]
    public void Without_energy_the_envelope_stays_shut_and_the_popup_leads_to_the_shop()
    {
        Energy.holder.Set(0);
        var card = game.View<OrderView>(Book.Sections[0].Orders[0]);

        game.Tap(card);
        game.Run(0.5f);
        // Backing out and tapping the card again checks that the popup can be left and reopened
        // with the order still unopened.
        game.Back();
        game.Tap(card);

        var popup = game.WaitFor<OrderPickInsufficientResourcesView>();
        Assert.Equal(["You need", "1"], game.Texts(popup.elements));
        Assert.True(card.BoxOrder.Active);
        game.Tap(popup.ShopButton);
        Assert.Equal(OrvikViewMode.Shop, game.Player.Views.Mode.Get());
    }

    [Fact]
    public void Free_energy_is_offered_again_after_second_thoughts_and_paid_once()
    {
        Book.GenerateNext10Orders();
        Energy.holder.Set(0);
        Book.SetToMainThenViewShow();

        game.Tap(game.WaitFor<EnergyRecoveryView>().CloseButton);
        game.Tap(game.WaitFor<EnergyRecoveryWarningView>().ContinueButton);
        game.Tap(game.WaitFor<EnergyRecoveryView>().AdButton);
        game.Answer("Reward");
        // The button is kept because it is clicked a second time directly, when its view may
        // already be closing.
        var take = game.WaitFor<EnergyRecoveryDoubleView>().CloseButton;
        game.Tap(take);
        take.Click();
        game.Run(3);

        // Energy started at 0, so an amount equal to the reward means a single payment; a second
        // one would double it.
        Assert.Equal(game.Player.OrderAds.Reward.Amount, Energy.Amount);
        Assert.DoesNotContain(OrvikViewType.OrderAds_EnergyRecoveryDoubleView, game.Shown);
    }
}

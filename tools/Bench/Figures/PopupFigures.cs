/*
 * Measures popups in one rendered game that has toys to show behind them. The blurred one is first
 * measured at rest, and then each goes through ComingAndGoing, which repeats opening, waiting and
 * closing under the meter. Popup is the short form for views that are shown and hidden by their
 * type.
 */
namespace Velmora.Bench;

/// <summary>Popups over the shelves. Each is closed as soon as it has come to rest, so that its entrance weighs fully.</summary>
internal static class PopupFigures
{
    public static void Measure(Table table)
    {
        table.MeasureEmptyFrame();
        using var game = new HeadlessGame { Rendered = true }.Start();
        var toy = game.EarnToys("farm", 6);
        var (player, views) = (game.Player, game.Player.Views);
        var order = player.Orders.AllOrders.First(order => order.IsStarred);
        var meter = new FrameMeter(game);

        void ComingAndGoing(string what, float secondsOpen, Action open, Action close) =>
            table.AddFrames(
                what + ", coming and going",
                meter.Rounds(() =>
                {
                    // Opening and closing go through InNextFrame because, called from here, their
                    // work would fall between the frames.
                    FrameMeter.InNextFrame(open);
                    game.Run(secondsOpen);
                    FrameMeter.InNextFrame(close);
                    game.Run(0.3f);
                    // A round ends only once input is unlocked, so the next does not open a popup
                    // while the last is still holding the lock.
                    game.RunUntil(() => !game.InputLocked);
                })
            );
        void Popup(string what, float secondsOpen, OrvikViewType type, object model) =>
            ComingAndGoing(what, secondsOpen, () => views.ViewShow(type, model), () => views.Hide(type));

        views.ViewShow(OrvikViewType.Orders_OrderReplayView, order);
        table.AddIdleFrames("a blurred popup", meter.AtRest());
        // The popup must be gone before the rounds below, which open the same view again.
        order.OnReplayClose();

        Popup("a blurred popup", 0.5f, OrvikViewType.Orders_OrderReplayView, order);
        Popup("a new toy", 1.5f, OrvikViewType.Collections_CollectionItemOpenedView, toy);
        Popup("a full collection", 1.5f, OrvikViewType.Collections_CollectionCompleteView, toy.Collection);
        ComingAndGoing("a dialog", 1.5f, () => player.Dialogs.StartDialog("farm_model1"), player.Dialogs.ViewHide);

        var article = player.Shop.Articles[^1];
        ComingAndGoing("a purchase", 1.5f, article.OnPurchaseSuccess, article.ClaimableRewardOnClaim);
        // The gift box is looked up when the closing runs, since there is none to find until the
        // opening has run.
        ComingAndGoing(
            "a gift box",
            2.5f,
            () => views.ShowLootboxView(player.ColorInfoSet[0], TransactionType.OrderSectionReward, null),
            () => game.View<LootboxView>().Model.OnContinue()
        );
    }
}

/*
 * Plays one rendered game through a fixed series of screens and reports the frame times of each.
 * ShopFront leaves the shop open and Popups goes on from there in the same game, so the order is
 * part of what is measured. Cycle opens and closes the screens that come and go.
 */
using Velmora.Game;
using Velmora.Harness;

namespace Velmora.Bench;

/// <summary>Whole frames of the shop, the reward screens and the dialogs in the real game at 540x960.</summary>
internal static class ShopFigures
{
    public static void Measure()
    {
        using var game = new HeadlessGame { Rendered = true }.Start();
        game.Host.Draw = game.Display.Draw;
        game.Run(1);
        ShopFront(game);
        Popups(game);
    }

    private static void ShopFront(HeadlessGame game)
    {
        var player = game.Player;
        Cycle(game, "from the town to the shop and back", 60, player.Shop.OnViewShow, player.Shop.OnViewClose);
        // Cycle ended with the shop closed, so it is opened again for the two measurements below.
        player.Shop.OnViewShow();
        game.Run(1);

        var scroll = game.View<ShopView>().SectionsScroll;
        var frame = 0;
        void Scroll()
        {
            // Goes from 1 down to 0 and back in 240 frames: frame 60 gives 0.5, frame 120 gives 0.
            // The warm-up is one such sweep, the timed part two.
            scroll.VerticalPosition = MathF.Abs(frame++ % 240 / 120f - 1);
            game.Step();
        }
        Report.Repeated("shop, scrolling", Scroll, warmUpRuns: 240, timedRuns: 480);
        scroll.VerticalPosition = 0;
        Report.Repeated("shop, at rest by the dog", () => game.Step());
    }

    private static void Popups(HeadlessGame game)
    {
        var player = game.Player;
        var article = player.Shop.Articles[^1];
        Cycle(game, "claiming a reward", 120, article.OnPurchaseSuccess, article.ClaimableRewardOnClaim);
        Cycle(
            game,
            "a gift box and its reward's flight",
            210,
            () => player.Views.ShowLootboxView(player.ColorInfoSet[0], TransactionType.OrderSectionReward, null),
            () => game.View<LootboxView>().Model.OnContinue(),
            framesAfter: 50
        );
        Cycle(game, "a dialog", 150, () => player.Dialogs.StartDialog("farm_model1"), player.Dialogs.ViewHide);
        Cycle(game, "the rating prompt", 90, player.RateUs.ShowViewExclusive, player.RateUs.OnHideView);
        player.RateUs.ShowViewExclusive();
        Report.Repeated("the rating prompt, at rest", () => game.Step());
        player.RateUs.OnHideView();
        // Nothing is called to close the toast; it has the 210 frames of a round before the next
        // one is shown.
        Cycle(game, "a toast", 180, player.Popouts.ShowPopoutPurchaseFail, () => { });
    }

    /// <summary>Opens and closes something four times, and times every frame but those of the first round.</summary>
    private static void Cycle(
        HeadlessGame game,
        string what,
        int framesOpen,
        Action open,
        Action close,
        int framesAfter = 30
    )
    {
        var (frame, round) = (0, framesOpen + framesAfter);
        void Step()
        {
            // With 60 frames open and 30 after, it opens at frames 0, 90, 180 and 270 and closes
            // at 60, 150, 240 and 330. Both calls fall inside the timed step, so their cost
            // counts.
            var moment = frame++ % round;
            if (moment == 0)
                open();
            else if (moment == framesOpen)
                close();
            game.Step();
        }
        Report.Repeated(what, Step, warmUpRuns: round, timedRuns: 3 * round);
    }
}

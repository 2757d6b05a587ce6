/*
 * Follows articles and bundles from the tap or purchase to what the player gets, with restarts in
 * between. Paying only opens a claim; the energy arrives with ClaimableRewardOnClaim, which must
 * pay once for each claim. A free gift has a click limit and a cooldown besides, and a bought
 * bundle becomes a section of orders. Views are animated here, so a closing view stays in Shown
 * until FinishAnimations, and tests that claim repeatedly depend on that.
 */
namespace Velmora.Game.Tests;

public class ShopTests
{
    private readonly TestGame game = OrderBook.Start(
        () =>
        {
            // Fixed values keep the sums below independent of the game's data: 5 energy a gift, 2
            // gifts, then 60 seconds of waiting.
            var gift = Context.GetInfoSetIdString<ShopArticleInfo>("shopArticles").GetById("energy_gift");
            (gift.amount, gift.maxClicks, gift.cooldown) = (5, 2, 60);
        },
        animated: true
    );

    /// <summary>
    /// These are looked up on every use, so that after a Restart they show the current player and
    /// not objects held from before it.
    /// </summary>
    private Shop Shop => game.Player.Shop;
    private ShopArticle Gift => Shop.Articles.GetByKey("energy_gift");
    /// <summary>
    /// Null once no bundle is left to sell.
    /// </summary>
    private ShopSection? Offer => Shop.Sections.FindFirst(section => section.IsBundle);
    private int Gained => game.Player.Energy.Amount - game.Player.PlayerInfo.EnergyInitial;
    private bool OffersClaim => game.Shown.Contains(OrvikViewType.Common_ClaimableRewardView);

    [Theory]
    [InlineData("energy_cup", "Ok", true)]
    [InlineData("energy_cup", "Cancel", false)]
    [InlineData("energy_video", "Reward", true)]
    [InlineData("energy_video", "Cancel", false)]
    public void An_article_that_was_paid_for_waits_to_be_claimed_even_across_a_restart(
        string id,
        string button,
        bool paid
    )
    {
        // An article without a sku, such as one paid for by a video, has nothing to fetch.
        Shop.Articles.GetByKey(id).sku?.Fetch();
        Shop.Articles.GetByKey(id).OnClick();
        game.Press(button);
        game.Restart();
        // Even a paid article has given nothing yet: the restart must keep the claim open and not
        // pay it out.
        Assert.Equal((paid, 0), (OffersClaim, Gained));

        var article = Shop.Articles.GetByKey(id);
        // Called for the cancelled cases too, where it must do nothing.
        article.ClaimableRewardOnClaim();

        Assert.Equal(paid ? article.info.amount : 0, Gained);
    }

    [Fact]
    public void A_claim_pays_once_though_its_view_is_still_on_its_way_out()
    {
        Gift.OnClick();
        // Saved while the claim is open. If the claim below did not reach the save, the restart
        // would offer it again.
        game.Save();
        Gift.ClaimableRewardOnClaim();
        // The view is still closing, so a second tap on it is possible and must not pay.
        Assert.True(OffersClaim);
        Gift.ClaimableRewardOnClaim();

        game.Restart();

        Assert.Equal((false, 5), (OffersClaim, Gained));
    }

    [Fact]
    public void Two_purchases_of_one_article_are_two_claims_even_across_a_restart()
    {
        var cup = Shop.Articles.GetByKey("energy_cup").info;
        Shop.GrantPendingPurchase(cup.sku);
        Shop.GrantPendingPurchase(cup.sku);
        game.Restart();

        // Three attempts meet two claims, so the last has to pay nothing. The animations are
        // finished each time to let the next claim's view take its turn.
        for (var claim = 0; claim < 3; claim++)
        {
            Shop.Articles.GetByKey(cup.id).ClaimableRewardOnClaim();
            game.FinishAnimations();
        }

        Assert.Equal(2 * cup.amount, Gained);
    }

    [Fact]
    public void Taps_on_a_gift_whose_claim_waits_behind_a_popup_queue_no_more_claims()
    {
        // The popup comes first and keeps the claim waiting in pending, where a second tap must
        // not add another.
        game.Player.Energy.ShowErrorView();

        Gift.OnClick();
        Gift.OnClick();

        Assert.Single(game.Player.Views.ViewManager.pending);
    }

    [Fact]
    public void The_claim_count_and_the_cooldown_survive_restarts()
    {
        TakeGift();
        game.Restart();
        Assert.True(Gift.Free.Get());
        TakeGift();
        // The second gift used up the limit and began the 60 seconds. 50 pass during the restart
        // and 9 more in the tick, so at 59 the tap does nothing. One more second opens the gift
        // again, and the third brings the total to 3 * 5 = 15.
        game.Restart(TimeSpan.FromSeconds(50));

        game.Tick(9);
        Gift.OnClick();
        Assert.Equal((false, true, false), (Gift.Free.Get(), Gift.Cooldown.Get(), OffersClaim));
        game.Tick(1);
        TakeGift();
        Assert.Equal((true, false, 15), (Gift.Free.Get(), Gift.Cooldown.Get(), Gained));
    }

    [Fact]
    public void Bundles_are_sold_one_after_the_other_and_become_orders_in_their_own_materials()
    {
        var position = Shop.Sections.IndexOf(Offer!);
        BuyOffer();
        game.Restart();
        // The next bundle takes the place in the shop that the sold one had.
        Assert.Equal(("space", position), (Offer!.BundleInfo!.id, Shop.Sections.IndexOf(Offer)));
        BuyOffer();
        game.Restart();

        Assert.Null(Offer);
        Assert.Equal(
            ["first", "farmyard", "sweets", "space", "gift", "later"],
            game.Player.Orders.Sections.Select(section => section.GetId())
        );
        var order = game.Order("space", 1);
        game.Enter(order);
        Assert.Equal(Shop.BundleInfoSet.GetById("space").material2, order.Material!.id);
    }

    [Fact]
    public void A_bundle_paid_in_an_earlier_run_is_granted_once_even_out_of_turn()
    {
        var product = Shop.BundleInfoSet.GetById("space").sku;

        // The same purchase reported twice must count once: 3 orders and not 6. Since space is not
        // the bundle on offer, sweets stays for sale.
        Shop.GrantPendingPurchase(product);
        Shop.GrantPendingPurchase(product);

        Assert.Equal(3, game.Section("space").Orders.Count);
        Assert.Equal(["space"], Shop.PurchasedBundles.Select(bundle => bundle.id));
        Assert.Equal("sweets", Offer!.BundleInfo!.id);
    }

    private void TakeGift()
    {
        Gift.OnClick();
        Gift.ClaimableRewardOnClaim();
        game.FinishAnimations();
    }

    private void BuyOffer()
    {
        Offer!.sku!.Fetch();
        Offer.OnClick();
        game.Press("Ok");
    }
}

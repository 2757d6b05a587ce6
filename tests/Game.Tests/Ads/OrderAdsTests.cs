/*
 * Checks the ads around orders: the free energy offered for a video, its multiplied reward, and
 * the interstitials between orders. The shared game starts with small fixed numbers, and the
 * helpers drive it as a player would: OpenOrders visits the orders with a given energy,
 * WatchFirstVideo accepts the offer, and ShowsInterstitial starts an order.
 */
namespace Velmora.Game.Tests;

public class OrderAdsTests
{
    private readonly TestGame game = OrderBook.Start(
        () =>
        {
            OrderBook.SetAdsUnlock(0);
            OrderBook.SkipLetters();
            // These numbers carry the tests: a single reward of 2, a multiplied one of 2 * 3 = 6,
            // a rest of 2 orders between interstitials and of 100 seconds between energy offers.
            var info = Context.GetInfo<OrderAdsInfo>();
            (info.RewardAmount, info.RewardMultiplier) = (2, 3);
            (info.InterstitialCooldownOrders, info.FreeEnergyCooldownSec) = (2, 100);
        },
        animated: true
    );

    private OrderAds Ads => game.Player.OrderAds;
    private bool OffersEnergy => game.Shown.Contains(OrvikViewType.OrderAds_EnergyRecoveryView);

    [Fact]
    public void Free_energy_is_offered_only_to_an_empty_bar_and_then_rests()
    {
        OpenOrders(energy: 1);
        Assert.False(OffersEnergy);
        OpenOrders(energy: 0);
        Assert.True(OffersEnergy);

        // The rest goes on across the restart: 99 seconds there and 1 from the tick make the full
        // 100.
        game.Restart(TimeSpan.FromSeconds(99));
        OpenOrders(energy: 0);
        Assert.False(OffersEnergy);
        game.Tick(1);
        OpenOrders(energy: 0);
        Assert.True(OffersEnergy);
    }

    [Fact]
    public void Declining_the_second_video_pays_the_single_reward_once()
    {
        WatchFirstVideo();

        Ads.OnEnergyRecoveryDoubleViewClose();
        Ads.OnEnergyRecoveryDoubleViewClose();

        Assert.Equal(2, Ads.EnergyValue);
    }

    [Fact]
    public void The_doubled_reward_survives_a_restart_and_is_paid_once()
    {
        WatchFirstVideo();
        Ads.VideoPlacementFreeEnergyDouble.ShowAds();
        game.Press("Reward");
        game.Restart();

        Ads.ClaimableRewardOnClaim();
        Ads.ClaimableRewardOnClaim();

        Assert.Equal(6, Ads.EnergyValue);
    }

    [Fact]
    public void Interstitials_rest_between_orders_and_spare_collection_orders()
    {
        Assert.True(ShowsInterstitial(game.Order("first", 0)));
        // The dialog must be answered first, since the next check reads the dialog's title again.
        game.Press("Reward");
        Assert.False(ShowsInterstitial(game.Order("first", 1)));
        Assert.False(ShowsInterstitial(game.Order("farmyard", 0)));
        // The collection order shows no ad, yet the counter stands at 0 after it, so the next
        // ordinary order shows one.
        Assert.Equal(0, Ads.CooldownInterstitialOrders);
        Assert.True(ShowsInterstitial(game.Order("first", 2)));
    }

    /// <summary>
    /// Not a mere query: each call starts the order, so the sequence of calls matters.
    /// </summary>
    private bool ShowsInterstitial(Order order)
    {
        game.Player.Orders.OrderStart(order, true);
        game.Finish(3);
        return game.Dialog?.Title == "Interstitial";
    }

    private void OpenOrders(int energy)
    {
        Ads.Resources.Energy.SetAmount(energy);
        game.Player.Metrics.DirtySet();
        game.Player.Orders.SetToMainThenViewShow();
    }

    private void WatchFirstVideo()
    {
        // Starts from zero energy, so the energy read later is exactly what was paid.
        OpenOrders(energy: 0);
        Ads.VideoPlacementFreeEnergy.ShowAds();
        game.Press("Reward");
    }
}

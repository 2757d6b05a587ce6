/*
 * Checks when a video placement is open and what one showing does. CreateVideoPlacement ties a
 * placement to a reward callback; a dialog takes the place of the video, and pressing its buttons
 * decides whether the reward is earned.
 */
namespace Velmora.Game.Tests;

public class VideoPlacementTests
{
    private readonly TestGame game = new TestGame().Start();

    [Fact]
    public void A_placement_opens_with_enough_starred_orders_and_follows_the_service()
    {
        var placement = game.Player.Orders.CreateVideoPlacement(OrvikVideoPlacementType.ad_Replay, null);
        foreach (var order in game.Player.Orders.AllOrders.Take(placement.Info.unlock))
        {
            // Must stay closed before each completion, so the placement opens with the last
            // required order and no sooner.
            Assert.False(placement.Available.Get());
            order.SetCompleted();
        }
        Assert.True(placement.Available.Get());

        game.Player.AdsApi.OnRewardedVideoAvailabilityChanged(false);

        Assert.False(placement.Available.Get());
    }

    [Theory]
    [InlineData(OrvikVideoPlacementType.ad_InterstitialOrders, "Interstitial")]
    [InlineData(OrvikVideoPlacementType.ad_FreeOrder, "Rewarded video")]
    public void A_showing_asks_for_its_kind_and_forgets_the_last_reward(OrvikVideoPlacementType type, string title)
    {
        var rewards = 0;
        var placement = game.Player.Orders.CreateVideoPlacement(type, () => rewards++);

        placement.ShowAds();
        Assert.Equal((title, $"Placement = {type}"), (game.Dialog!.Title, game.Dialog.Message));
        game.Press("Reward");
        // The second showing is cancelled, so the reward of the first must neither be counted
        // again nor remain in Reward.
        placement.ShowAds();
        game.Press("Cancel");

        Assert.Equal(1, rewards);
        Assert.Null(placement.Reward);
    }
}

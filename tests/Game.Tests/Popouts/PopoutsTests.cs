/*
 * Checks which toasts appear when an advertisement or a purchase goes wrong. The tests report a
 * failure through the advertisement API or the billing dialog, then read the toasts back from the
 * popout views currently shown by the game.
 */
namespace Velmora.Game.Tests;

public class PopoutsTests
{
    private readonly TestGame game = new TestGame().Start();

    /// <summary>
    /// Looked up anew at each use, so it reflects toasts added or hidden since.
    /// </summary>
    private List<Popout> Toasts => game.Models<Popout>(OrvikViewType.Popouts_PopoutView);

    [Fact]
    public void Failed_advertisements_stack_toasts_that_tell_a_missing_connection_from_the_rest()
    {
        // Codes 508 and 520 count as a missing connection, 2 as another advertisement failure.
        foreach (var code in new[] { 508, 2, 520 })
            game.Player.AdsApi.OnRewardedVideoAdShowFailed(new AdsPlacementError(code, ""));
        Assert.Equal(
            [PopoutType.NetworkError, PopoutType.AdsError, PopoutType.NetworkError],
            Toasts.Select(toast => toast.Type)
        );
        Assert.All(Toasts, toast => Assert.NotNull(toast.Message));

        game.Player.Popouts.HidePopout(Toasts[0]);

        Assert.Equal([PopoutType.AdsError, PopoutType.NetworkError], Toasts.Select(toast => toast.Type));
    }

    [Theory]
    [InlineData("Ok", false, 0)]
    [InlineData("Cancel", false, 0)]
    [InlineData("Error", false, 1)]
    [InlineData("Error", true, 0)]
    public void Only_a_purchase_that_really_failed_is_announced(string answer, bool skipped, int toasts)
    {
        // A player that is loaded and started again must not be listening twice.
        game.Serializer.Load();
        OrvikBootstrap.Instance!.StartPlayer();
        game.Player.Shop.BillingApi.NeedSkipConsumed = skipped;
        var sku = game.Player.Shop.Articles.GetByKey("energy_cup").sku!;
        // The product is fetched before the purchase, whose dialog is then answered by the press
        // below.
        sku.Fetch();
        sku.Purchase();

        game.Press(answer);

        // Cancelling is the player's own choice and stays silent; an error is silent too when the
        // skip flag is set.
        Assert.Equal(toasts, Toasts.Count);
    }
}

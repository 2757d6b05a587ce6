/*
 * Checks after which orders the rating prompt appears. Tune sets the start number and cooldown,
 * and PromptsAfterNextOrder completes one more order and reports whether the prompt came up.
 */
namespace Velmora.Game.Tests;

public class RateUsTests
{
    private readonly TestGame game = new TestGame().Start();

    // The fifth order of the campaign belongs to a collection, and never prompts.
    [Theory]
    [InlineData(2, 2, new[] { 2, 4, 6 })]
    [InlineData(1, 2, new[] { 1, 3 })]
    [InlineData(2, 0, new[] { 2 })]
    public void The_prompt_shows_at_its_number_and_after_each_cooldown(int start, int cooldown, int[] prompts)
    {
        // With start 1 and cooldown 2 the prompts fall due at 1, 3 and 5. The fifth is skipped,
        // not moved to the sixth. A cooldown of 0 means a single prompt.
        Tune(start, cooldown);

        Assert.Equal(prompts, Enumerable.Range(1, 6).Where(_ => PromptsAfterNextOrder()));
    }

    [Fact]
    public void A_player_who_has_rated_is_never_asked_again()
    {
        Tune(1, 1);
        Assert.True(PromptsAfterNextOrder());

        game.Player.RateUs.OnRate();
        Assert.False(PromptsAfterNextOrder());

        game.Restart();
        // Tuned again after the restart, so that the refusal comes from the saved rating and not
        // from the packaged numbers.
        Tune(1, 1);
        Assert.False(PromptsAfterNextOrder());
    }

    private void Tune(int start, int cooldown)
    {
        var info = game.Player.RateUs.RateUsInfo;
        (info.StartShowingOrderNumber, info.OrderCountCooldown) = (start, cooldown);
    }

    private bool PromptsAfterNextOrder()
    {
        // Closes a prompt left from the previous order, which would otherwise be counted again.
        game.Player.RateUs.OnHideView();
        var order = game.Player.Orders.AllOrders.First(order => !order.IsStarred);
        order.Started = true;
        order.SetCompleted();
        game.Tick();
        return game.Shown.Contains(OrvikViewType.RateUs_RateUsView);
    }
}

/*
 * Covers the life of order sections: opening by fame, claiming a reward section, merging new
 * sections into a saved game and choosing where the screen scrolls to. Each test starts a game
 * with OrderBook's sections "first", "farmyard", "gift" and "later", then drives a section's own
 * methods. Restart is used to tell what was saved from what only lived in memory.
 */
namespace Velmora.Game.Tests;

public class OrderSectionTests
{
    [Fact]
    public void A_section_opens_only_after_its_fame_is_reached_and_its_slider_pulled()
    {
        var game = OrderBook.Start();
        var section = game.Section("later");
        // Without enough fame, unlocking throws rather than failing quietly.
        Assert.Throws<InvalidOperationException>(section.OnUnlock);

        game.Player.Metrics.Resources.Fame.SetAmount(3);
        // Enough fame alone isn't enough: the orders stay closed until the slider has been pulled.
        Assert.Equal(OrderViewAction.None, section.Orders[0].OnClick());
        // Pulling the slider locks input, and only the OnUnlock that follows releases it.
        section.OnStartUnlock();
        Assert.True(game.InputLocked);
        section.OnUnlock();
        Assert.False(game.InputLocked);

        game.Restart();
        Assert.Equal(OrderViewAction.BoxHide, game.Order("later", 0).OnClick());
    }

    [Fact]
    public void A_reward_section_is_claimed_at_its_loot_box_and_leaves_a_second_later()
    {
        var game = OrderBook.Start();
        game.Order("first", 0).SetCompleted();
        var gift = game.Section("gift");

        gift.OnUnlock();
        // The reward is paid at once, 10 + 5 energy, while the claim waits for the loot box.
        // IsUnlockable is already false, so the section can't pay twice in between.
        Assert.Equal((15, false, false), (game.Player.Energy.Amount, gift.IsClaimed, gift.IsUnlockable));
        game.Models<Reward>(OrvikViewType.Common_LootboxView).Single().OnContinue();
        // 0.9 seconds is still short of the delay, and the further 0.2 goes past one second.
        game.Tick(0.9);
        Assert.True(game.Section("gift").IsClaimed);
        game.Tick(0.2);

        Assert.DoesNotContain(gift, game.Player.Orders.Sections);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Quitting_at_the_loot_box_keeps_the_reward_and_does_not_offer_it_again(bool color)
    {
        var game = OrderBook.Start(() =>
        {
            if (!color)
                return;
            // Record 2 is the "gift" section. Its energy is swapped for a colour, so the colour
            // case expects the initial 10 energy and one rewarded colour.
            OrderBook.Records[2].rewardAmount = 0;
            OrderBook.Records[2].rewardColor = Context.GetInfoSetIdString<ColorInfo>("colors")[0].id;
        });
        game.Order("first", 0).SetCompleted();
        // Saved before the reward is taken, so this save can't be what keeps the reward.
        game.Save();

        game.Section("gift").OnUnlock();
        game.Restart();

        Assert.False(game.Player.Orders.Sections.ContainsKey("gift"));
        Assert.Equal(
            color ? (10, 1) : (15, 0),
            (game.Player.Energy.Amount, game.Player.Mechanics.RewardedColors.Count)
        );
    }

    [Fact]
    public void An_update_appends_its_sections_and_replaces_a_model_that_it_dropped()
    {
        ModelInfo? dropped = null;
        var game = OrderBook.Start(() =>
        {
            // The callback runs at both starts. At the first nothing is dropped yet, so the data
            // stays as it is; at the restart it plays the updated release.
            if (dropped == null)
                return;
            OrderBook.Records.Add(new() { id = "new", model1 = "1" });
            Context.GetInfoSetIdString<ModelInfo>("models").List.RemoveAll(model => model.id == dropped.id);
        });
        game.Enter(game.Order("first", 1));
        dropped = game.Order("first", 1).Model;

        game.Restart();

        Assert.Equal(["first", "farmyard", "gift", "later", "new"], game.Player.Orders.Sections.Select(s => s.GetId()));
        Assert.Contains(game.Order("first", 1).Model, game.Player.ModelInfoSet);
    }

    [Fact]
    public void The_screen_opens_at_the_first_section_with_work_left()
    {
        var game = OrderBook.Start();
        var orders = game.Player.Orders;
        Assert.Equal(1, orders.GetScrollToSectionIndex());

        // Leaves just the last order without stars, and that one is in "later".
        orders.AllOrders.SkipLast(1).ToList().ForEach(order => order.Stars = 1);
        Assert.Equal(4, orders.GetScrollToSectionIndex());
        // Removing a section in front of "later" moves its index from 4 to 3.
        orders.SectionRemove(game.Section("gift"));
        Assert.Equal(3, orders.GetScrollToSectionIndex());

        game.Order("later", 0).Stars = 1;
        orders.ScrollToSection = game.Section("farmyard");
        // A requested section counts for one call. The second call falls back to the ordinary
        // search, which gives 0 once no work is left.
        Assert.Equal((1, 0), (orders.GetScrollToSectionIndex(), orders.GetScrollToSectionIndex()));
    }
}

/*
 * Tests how Views handles mode changes, overlapping popups, rewards, claims, reloading and pending
 * animations. The game runs with animations on, so a view change holds the input until
 * FinishAnimations, and a test can look at the state in between. xUnit creates the class anew for
 * each test case, so each has its own started game and may change or restart it freely.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

public class ViewsTests
{
    private readonly TestGame game = new TestGame { Animated = true }.Start();

    private Views Views => game.Player.Views;

    [Fact]
    public void A_mode_change_swaps_only_the_views_that_differ_and_holds_the_input_meanwhile()
    {
        Views.SetMode(OrvikViewMode.Shop);
        // The menu and the HUD belong to both modes, so neither appears among the played
        // animations.
        Assert.Equal(["Orders_OrdersView Hide", "Shop_ShopView ShowBetweenPopup"], game.Played);
        Assert.True(game.InputLocked);

        game.FinishAnimations();

        Assert.Equal([Shop_ShopView, Main_MenuView, Main_HudView], game.Shown);
        Assert.False(game.InputLocked);
    }

    /// <summary>
    /// The last case asks for the mode that the game is already in; the second returns to a mode
    /// whose first change was cut short.
    /// </summary>
    [Theory]
    [InlineData(OrvikViewMode.Main, OrvikViewMode.Orders)]
    [InlineData(OrvikViewMode.Shop, OrvikViewMode.Collections, OrvikViewMode.Shop)]
    [InlineData(OrvikViewMode.Collections, OrvikViewMode.Mechanics)]
    [InlineData(OrvikViewMode.Orders)]
    public void Modes_changed_faster_than_their_animations_end_on_the_last_one(params OrvikViewMode[] modes)
    {
        // Nothing finishes the animations between the changes, so each change meets the one before
        // it half done.
        foreach (var mode in modes)
            Views.SetMode(mode);

        game.FinishAnimations();

        // Both sides are sorted, so this compares which views are shown and not how they are
        // stacked.
        Assert.Equal(modes[^1].GetViews().Order(), game.Shown.Order());
        Assert.False(game.InputLocked);
        Assert.False(Views.HudHidden.Get());
    }

    [Fact]
    public void The_hud_stays_hidden_until_the_last_view_that_covers_it_is_gone()
    {
        Views.Show(Collections_CollectionCompleteView, this);
        Views.Show(Collections_CollectionItemOpenedView, this);

        // Two views cover the HUD, so hiding one must leave the other's hold in place.
        Views.Hide(Collections_CollectionCompleteView);
        Assert.True(Views.HudHidden.Get());
        Views.Hide(Collections_CollectionItemOpenedView);
        Assert.False(Views.HudHidden.Get());
    }

    [Fact]
    public void Gains_that_overlap_each_keep_their_own_reward_and_input_hold()
    {
        var metrics = game.Player.Metrics;
        metrics.Add(ResourceType.Fame, 3, TransactionType.Debug, this);
        metrics.Add(ResourceType.Energy, 1, TransactionType.Debug, this);
        var rewards = game.Models<Reward>(Common_RewardView);
        // One reward per gain, in the order of the gains: rewards[0] is the fame and rewards[1]
        // the energy.
        Assert.Equal(
            [(ResourceType.Fame, 3L), (ResourceType.Energy, 1L)],
            rewards.Select(reward => (reward.ResourceModifiedData!.ResourceType, reward.ResourceModifiedData.Delta))
        );

        // Showing the energy reward again and ending the fame reward twice must not upset the
        // holds: the energy's remains, and a single end releases it.
        Views.ShowRewardView(rewards[1]);
        rewards[0].OnAnimationEnd();
        rewards[0].OnAnimationEnd();
        Assert.True(game.InputLocked);
        rewards[1].OnAnimationEnd();
        Assert.False(game.InputLocked);
    }

    [Fact]
    public void A_lootbox_keeps_its_contents_while_energy_ticks_in()
    {
        var color = game.Player.ColorInfoSet[0];
        Views.ShowLootboxView(color, TransactionType.Debug, this);
        game.Player.Energy.EnergyAdd(1, TransactionType.Debug, this);
        game.FinishRewards();

        var lootbox = Assert.Single(game.Models<Reward>(Common_LootboxView));
        Assert.True(lootbox.IsOnlyColorReward);
        Assert.NotNull(lootbox.GetDescription());
        lootbox.OnContinue();

        Assert.DoesNotContain(Common_LootboxView, game.Shown);
        // Single also proves that the energy gain has left no reward view beside the colour's.
        Assert.Same(color, Assert.Single(game.Models<Reward>(Common_RewardView)).ColorInfoReward);
    }

    [Fact]
    public void A_claim_survives_a_restart_until_it_is_answered_and_is_answered_once()
    {
        Views.ShowClaimableRewardView(game.Player.OrderAds);
        game.Restart();

        Assert.True(Views.HideClaimableRewardView(game.Player.OrderAds));
        // Answering does not take the view away at once; only the return value tells the first
        // answer from the second.
        Assert.Contains(Common_ClaimableRewardView, game.Shown);
        Assert.False(Views.HideClaimableRewardView(game.Player.OrderAds));

        game.Restart();
        // The answer has to be saved too, or the restart would bring the claim back.
        Assert.DoesNotContain(Common_ClaimableRewardView, game.Shown);
    }

    [Fact]
    public void Loading_into_a_running_game_leaves_no_hold_and_no_twin_of_a_queued_view()
    {
        game.Player.RateUs.ShowViewExclusive();
        Views.ShowClaimableRewardView(game.Player.OrderAds);
        game.Player.Energy.EnergyAdd(1, TransactionType.Debug, this);
        game.Save();

        game.Serializer.Load();

        // The load runs over live state: a twin of the queued view would make two pending, and a
        // hold left from before would keep the input locked.
        Assert.Equal([RateUs_RateUsView], game.Shown);
        Assert.Single(Views.ViewManager.pending);
        Assert.False(game.InputLocked);
    }

    [Fact]
    public void A_pending_animation_goes_to_its_own_model_once()
    {
        const OrvikViewComponentType section = OrvikViewComponentType.Orders_OrdersView_SectionView;
        Views.PendingAnimationSet(section, this, "Pop");

        // Asking with the wrong model must not use up the animation, which the next line still
        // finds. The right model gets it once.
        Assert.Null(Views.PendingAnimationGet(section, game));
        Assert.Equal("Pop", Views.PendingAnimationGet(section, this));
        Assert.Null(Views.PendingAnimationGet(section, this));
    }
}

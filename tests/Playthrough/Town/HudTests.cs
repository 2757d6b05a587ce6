/*
 * Plays the game without a window and checks the energy bar, the fame counter and the sound
 * button. Each test starts a game of its own, changes the player's model or taps a view, then
 * compares what the views show with what the model holds. Animations and countdowns are moved on
 * with Run, RunUntil and Skip. Locks are added with the test object as their key and have to be
 * removed with the same one.
 */
namespace Velmora.Playthrough;

/// <summary>The energy bar, the fame counter and the sound button.</summary>
public class HudTests
{
    [Fact]
    public void The_energy_bar_flinches_at_a_loss_and_counts_down_to_the_next_bolt()
    {
        using var game = new HeadlessGame().Start();
        var (bar, energy) = (game.View<EnergyBarView>(), game.Player.Energy);
        // The bolt's countdown needs a synchronised clock, so the test waits for one before it
        // spends energy. The timer is hidden at that point because the energy is full.
        game.RunUntil(game.Player.TimeNet.Sync.Get);
        Assert.False(bar.Timer.Active);

        energy.EnergyAdd(-1, TransactionType.OrderStart, game.Player.Orders.AllOrders.First());
        // Read with no frame in between, so the bar has to follow the loss at once: 9 of 10 gives
        // a slider value of 0.9.
        Assert.Equal(("9", 0.9f), (bar.Text.Text, bar.Slider.Value));
        Assert.Equal(EnergyBarView.EnergyLose, bar.Planimator.CurrentStateName);

        game.Run(2.5f);
        Assert.Equal(EnergyBarView.Normal, bar.Planimator.CurrentStateName);
        Assert.True(bar.Timer.Active);
        // A bolt takes 3 minutes and 2.5 seconds have been run, which leaves about 2:57.5. The
        // pattern takes either second, whichever way the figure is rounded.
        Assert.Matches("^02:5[78]$", bar.TimerText.Text);

        // Three minutes are more than the 2:57.5 that remain, so the bolt falls due. It is
        // credited while the game runs on, hence the wait for a full bar.
        game.Skip(TimeSpan.FromMinutes(3));
        game.RunUntil(() => energy.Full);
        Assert.Equal(("10", EnergyBarView.Normal), (bar.Text.Text, bar.Planimator.CurrentStateName));
        Assert.False(bar.Timer.Active);
    }

    [Fact]
    public void A_time_server_that_has_not_answered_shows_its_mark_on_the_energy_bar_from_the_first_frame()
    {
        // The test never calls Receive or Answer on this server, so the game's request stays open
        // for as long as the test looks.
        using var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        var port = server.LocalEndPoint.Port;
        using var game = new HeadlessGame { Options = new() { TimeServer = new("127.0.0.1", port) } }.Launch();
        // The wait ends as soon as the list of running energy bars has one entry, so the checks
        // below see the bar as it first comes up.
        game.RunUntil(() => World.Running<EnergyBarView>() is [_, ..]);

        var bar = World.Running<EnergyBarView>()[0];
        var mark = bar.Object.Find("Bar/Offline")!;
        Assert.Equal((EnergyBarView.NoInternet, true), (bar.Planimator.CurrentStateName, mark.ActiveInHierarchy));
        // Full scale here means that the mark stands there from the start and is not caught
        // halfway through growing.
        Assert.Equal(Vector3.One, mark.LocalScale);
        Assert.Equal("", bar.TimerText.Text);
    }

    [Fact]
    public void An_order_that_cannot_be_paid_shakes_the_energy_bar()
    {
        using var game = new HeadlessGame().Start();
        var (bar, orders) = (game.View<EnergyBarView>(), game.Player.Orders);
        // With no energy at all the tap on the order has to be refused. The warning is a passing
        // state, and the last line waits for the bar to leave it.
        game.Player.Energy.ResourceHolder.SetAmount(0);

        game.Tap(game.Element(OrvikViewComponentType.Orders_OrdersView_OrderView, orders.AllOrders.First()));

        Assert.Equal(EnergyBarView.EnergyWarning, bar.Planimator.CurrentStateName);
        game.RunUntil(() => bar.Planimator.IsCurrentState(EnergyBarView.Normal));
    }

    [Fact]
    public void The_energy_bar_opens_the_shop_unless_the_clock_is_lost()
    {
        using var game = new HeadlessGame().Start();
        var bar = game.View<EnergyBarView>();
        game.Tap(bar.Button);
        Assert.Equal(OrvikViewMode.Shop, game.Player.Views.Mode.Get());

        // The two calls together lose the clock: after them the same tap brings up the error view,
        // where before it opened the shop.
        game.Player.TimeNet.SyncSkipSet();
        game.Player.TimeNet.ForceSync();
        game.Tap(bar.Button);
        Assert.Equal(EnergyBarView.NoInternet, bar.Planimator.CurrentStateName);
        Assert.Contains(OrvikViewType.Common_EnergyRecoveryErrorView, game.Shown);
    }

    /// <summary>The tutorial freezes the menu, which is the only way back from the shop.</summary>
    [Fact]
    public void While_the_menu_is_frozen_the_energy_bar_keeps_the_shop_shut_and_the_sound_button_works()
    {
        using var game = new HeadlessGame().Start();
        var (hud, views) = (game.View<HudView>(), game.Player.Views);
        game.RunUntil(game.Player.TimeNet.Sync.Get);

        // The lock stops only the way into the shop. The bar's tap leaves the mode at Orders,
        // while the sound button's tap still switches the sound off.
        views.MenuButtonsEnabled.AddLock(this);
        game.Tap(hud.EnergyBarView.Button);
        game.Tap(hud.SoundButton.Button);
        Assert.Equal(OrvikViewMode.Orders, views.Mode.Get());
        Assert.DoesNotContain(OrvikViewType.Shop_ShopView, game.Shown);
        Assert.False(game.Player.Metrics.SoundEnabled.Get());

        // The popup about the lost clock leads nowhere else, so it may come up all the same.
        game.Player.TimeNet.SyncSkipSet();
        game.Player.TimeNet.ForceSync();
        game.Tap(hud.EnergyBarView.Button);
        Assert.Contains(OrvikViewType.Common_EnergyRecoveryErrorView, game.Shown);
        game.Player.Energy.HideErrorView();
        // The clock has to be back before the lock goes. Otherwise the last tap would meet the
        // lost clock and bring up the popup in place of the shop.
        game.Player.TimeNet.SyncSkipReset();
        game.RunUntil(game.Player.TimeNet.Sync.Get);

        views.MenuButtonsEnabled.RemoveLock(this);
        game.Tap(hud.EnergyBarView.Button);
        Assert.Equal(OrvikViewMode.Shop, views.Mode.Get());
    }

    [Fact]
    public void Fame_counts_up_and_ends_on_the_latest_amount()
    {
        using var game = new HeadlessGame().Start();
        var (counter, fame) = (game.View<HudView>().FameView, game.Player.Metrics.Resources.Fame);

        fame.SetAmount(100);
        game.Run(0.5f);
        // After half a second the counter has left zero but is still below half of 100, so the
        // next amount arrives in the middle of a count.
        Assert.InRange(int.Parse(counter.Text.Text), 1, 49);

        // The new amount has to take over from the count under way. If the older count finished
        // last, the text would end on 100.
        fame.SetAmount(130);
        game.Run(1.1f);
        Assert.Equal("130", counter.Text.Text);
    }

    [Fact]
    public void One_tap_mutes_the_game_in_town_where_two_sound_buttons_share_a_place()
    {
        using var game = new HeadlessGame().Start();
        game.Tap(game.View<MenuView>().Home);

        game.Tap(game.View<HudView>().SoundButton.Button);
        // The tap toggles the setting, so if it reached both buttons the sound would be off and on
        // again, and this would fail. Both buttons still have to show the new state.
        Assert.False(game.Player.Metrics.SoundEnabled.Get());
        Assert.All(game.All<SoundButton>(), button => Assert.True(button.OffImage.Active && !button.OnImage.Active));

        // With the HUD hidden, the town's own button has to work by itself, and its tap turns the
        // sound on again.
        game.Player.Views.HudHidden.AddLock(this);
        game.Tap(game.View<SoundButton>().Button);
        Assert.True(game.Player.Metrics.SoundEnabled.Get());
    }
}

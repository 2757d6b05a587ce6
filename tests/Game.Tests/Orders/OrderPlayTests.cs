/*
 * Plays orders from the click on the order to the stored result, through the real player objects
 * of a started game. The usual path is OnClick, the box animation, an optional letter, the
 * mechanics view, a score and a confirmation; OrderBook's helpers shorten it where a test is about
 * something else. Tests compare stars, fame, energy and the views in game.Shown. Several call
 * Restart to see what survives in the save, including a run left or cut off before its result was
 * confirmed.
 */
using static Velmora.Game.OrvikViewType;

namespace Velmora.Game.Tests;

public class OrderPlayTests
{
    [Fact]
    public void A_first_order_costs_once_and_runs_from_the_letter_to_the_farewell()
    {
        var game = OrderBook.Start();
        var order = game.Order("first", 0);

        // The click asks the view to hide the box and locks input; OnBoxHideFinished has to
        // follow, as it releases the lock and brings up the letter.
        Assert.Equal(OrderViewAction.BoxHide, order.OnClick());
        Assert.True(game.InputLocked);
        order.OnBoxHideFinished();
        Assert.Equal((Orders_OrderLetterView, false), (game.Shown[^1], game.InputLocked));
        Assert.Equal("hello", order.CharacterMessageHelloSuffix);
        Assert.NotNull(order.CharacterMessageHello);

        order.OnLetterOkClick();
        // The change to the mechanics view needs a tick to take effect. Energy has then gone from
        // the initial 10 to 9.
        game.Tick();
        Assert.Equal((OrvikViewMode.Mechanics, 9), (game.Player.Views.Mode.Get(), game.Player.Energy.Amount));

        // These 40 seconds are the time spent playing, and come back below as the order's
        // duration.
        game.Tick(40);
        game.Finish(2);
        Assert.Equal(Orders_OrderCompletedNpcView, game.Shown[^1]);
        game.Player.Orders.OnCompletedNpcViewContinue();
        Assert.Equal((OrvikViewMode.Orders, 2, 2L), (game.Player.Views.Mode.Get(), order.Stars, order.Manager.Fame));
        Assert.Equal((40f, game.Now), (order.Duration, order.LastCompleted));
    }

    [Fact]
    public void A_replay_adds_only_the_stars_gained_and_is_no_first_completion()
    {
        var game = OrderBook.Start(OrderBook.SkipLetters);
        var (orders, order) = (game.Player.Orders, game.Order("first", 0));
        var firstCompletions = 0;
        // Added before the first run, so the count covers that completion as well as the replays.
        orders.Events.AddListener((type, _) => firstCompletions += type == OrdersEvent.OrderCompletedFirstTime ? 1 : 0);
        game.Enter(order);
        game.Finish(2);

        // The order already has 2 stars. A run with 1 changes nothing; a run with 3 adds only the
        // missing star, so fame goes from 2 to 3 and not to 5.
        foreach (var (stars, best) in new[] { (1, 2), (3, 3) })
        {
            order.OnClick();
            Assert.Equal(Orders_OrderReplayView, game.Shown[^1]);
            order.OnReplayStart();
            game.Finish(stars);
            Assert.Equal((best, best), (order.Stars, (int)orders.Fame));
        }

        // With three stars there is nothing left to gain, so the click doesn't offer a replay.
        // Three runs at one energy each leave 7 of 10.
        order.OnClick();
        Assert.DoesNotContain(Orders_OrderReplayView, game.Shown);
        Assert.Equal((1, 3, 7), (firstCompletions, order.CompletedCount, game.Player.Energy.Amount));
    }

    [Fact]
    public void Without_energy_only_a_video_starts_an_order()
    {
        var game = OrderBook.Start(OrderBook.SkipLetters);
        var orders = game.Player.Orders;
        orders.Resources.Energy.SetAmount(0);

        Assert.Equal(OrderViewAction.None, game.Order("first", 0).OnClick());
        Assert.Equal(Orders_OrderPickInsufficientResourcesView, game.Shown[^1]);
        Assert.NotNull(orders.GetOrderInsufficientResourcesText());
        // Closing the view gives up the first pick, so the later reward must start the order
        // clicked last and no other.
        orders.OnOrderInsufficientResourcesCloseButtonClick();

        game.Order("first", 2).OnClick();
        // Answers the advertisement as watched to the end, which pays for the start in place of
        // energy.
        game.Press("Reward");
        game.Tick();
        Assert.Equal([game.Order("first", 2)], orders.AllOrders.Where(order => order.Started));
        Assert.Equal(OrvikViewMode.Mechanics, game.Player.Views.Mode.Get());
    }

    [Theory]
    [InlineData("first")]
    [InlineData("farmyard")]
    public void A_result_that_was_not_confirmed_is_applied_once_at_the_next_start(string section)
    {
        var game = OrderBook.Start();
        game.Enter(game.Order(section, 0));
        // Sets the score without the confirmation that Finish would add, as if the game were
        // closed on the result screen.
        game.Score(2);

        game.Restart();
        // The first restart applies the pending result. The second would raise the completion
        // count to 2 if the result had stayed pending.
        game.Restart();

        var order = game.Order(section, 0);
        Assert.Equal((true, 2, 1, 2L), (order.Started, order.Stars, order.CompletedCount, order.Manager.Fame));
        Assert.Same(order, order.Manager.FindOrderForModel(order.GetId()));
        Assert.Equal(order.IsCollectionOrder, game.Shown.Contains(Collections_CollectionItemOpenedView));
    }

    [Fact]
    public void Leaving_a_run_counts_no_completion()
    {
        var game = OrderBook.Start();
        game.Enter(game.Order("first", 0));
        // Leaving takes two steps: OnExit asks and OnExitConfirm carries it out.
        game.Player.Mechanics.OnExit();
        game.Player.Mechanics.OnExitConfirm();
        game.Player.Orders.DirtySet();

        game.Restart();

        // The order stays started, so it isn't treated as untouched, but a run without a score
        // must not be taken for a pending result at the next start.
        Assert.Equal((true, 0), (game.Order("first", 0).Started, game.Order("first", 0).CompletedCount));
    }

    [Fact]
    public void An_abandoned_collection_order_does_not_close_the_item_that_another_one_opened()
    {
        var game = OrderBook.Start(OrderBook.SkipLetters);
        // Started and left, this order holds on to "pig". Since the item is still closed, the
        // other order of the section receives "pig" too and opens it.
        game.Enter(game.Order("farmyard", 1));
        game.Restart();
        game.Enter(game.Order("farmyard", 0));
        game.Finish(3);

        game.Restart();

        Assert.Equal(("pig", "pig"), (game.Order("farmyard", 0).GetId(), game.Order("farmyard", 1).GetId()));
        Assert.True(game.Player.Collections.GetCollectionItem("pig")!.IsOpened);
        // Starting over finds its item already opened by the other order, so it moves on to the
        // next one, "hen".
        game.Enter(game.Order("farmyard", 1));
        Assert.Equal("hen", game.Order("farmyard", 1).GetId());
    }

    [Fact]
    public void A_model_that_does_not_load_is_replaced_by_a_free_one()
    {
        // "duck" is the model this order would otherwise get, so making it unavailable forces the
        // fallback.
        var game = OrderBook.Start(missingModels: "duck");
        var order = game.Order("first", 0);

        game.Enter(order);

        Assert.Equal(OrvikViewMode.Mechanics, game.Player.Views.Mode.Get());
        Assert.NotEqual("duck", order.GetId());
        // The replacement must be a model that nothing else reserves, or an order would give away
        // a collection or shop item.
        Assert.True(game.Player.OrderGenerator.IsFreeModel(order.Model!));
    }

    [Fact]
    public void A_collection_order_played_on_a_stand_in_opens_its_own_item_for_good()
    {
        var game = OrderBook.Start(OrderBook.SkipLetters, missingModels: "pig");
        // The order plays on another model, yet the reward must follow the collection item it was
        // made for, "pig", and not the model on screen.
        game.Enter(game.Order("farmyard", 0));
        Assert.Equal(OrvikViewMode.Mechanics, game.Player.Views.Mode.Get());
        game.Finish(3);

        game.Restart();

        Assert.Contains(Collections_CollectionItemOpenedView, game.Shown);
        Assert.True(game.Player.Collections.GetCollectionItem("pig")!.IsOpened);
    }

    [Fact]
    public void A_placement_unlocks_with_the_order_that_reaches_its_threshold()
    {
        var game = OrderBook.Start(() => OrderBook.SetAdsUnlock(1));
        var placement = game.Player.Orders.VideoPlacementOrderReplay;
        Assert.False(placement.Available.Get());

        // Completes the order without playing it; one completion is the threshold set above.
        game.Order("first", 0).SetCompleted();

        Assert.True(placement.Available.Get());
    }
}

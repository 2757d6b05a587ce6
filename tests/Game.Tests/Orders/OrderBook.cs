/*
 * Replaces the order sections with four small ones and offers the steps that take a player through
 * an order. Start loads the records and returns a running game, Section and Order find things in
 * it, and Enter takes a waiting order into its run. From there Score stops at the result screen,
 * while Finish goes on through it and the rewards. The helpers without a game parameter change
 * records in Context and can be passed to Start as its adjustment or called from one.
 */
namespace Velmora.Game.Tests;

/// <summary>A small order book in place of the campaign, and the moves that a player makes on it.</summary>
public static class OrderBook
{
    public static List<OrderSectionInfo> Records => Context.GetInfoSetIdString<OrderSectionInfo>("orderSections").List;

    /// <summary>Leaves the advertisements locked, unless <paramref name="adjust"/> says otherwise.</summary>
    public static TestGame Start(Action? adjust = null, bool animated = false, params string[] missingModels)
    {
        // The missing models are named before the game exists, so that even a load during the
        // start fails.
        var catalog = new RecordCatalog();
        catalog.Missing.UnionWith(missingModels);
        return new TestGame
        {
            Animated = animated,
            Catalog = catalog,
            Setup = () =>
            {
                // The order matters: the records and the locks are set first and the adjustment
                // runs last, so that a test can change sections or open the advertisements. No
                // count of orders gets beyond int.MaxValue, which keeps the advertisements and the
                // rating request away.
                Records.Clear();
                Records.AddRange(Sections());
                SetAdsUnlock(int.MaxValue);
                Context.GetInfo<RateUsInfo>().StartShowingOrderNumber = int.MaxValue;
                adjust?.Invoke();
            },
        }.Start();
    }

    public static void SetAdsUnlock(int starredOrders) =>
        Context
            .GetInfoSetIdGeneric<OrvikVideoPlacementInfo, OrvikVideoPlacementType>("videoPlacements")
            .List.ForEach(placement => placement.unlock = starredOrders);

    public static void SkipLetters() => Context.GetInfo<PlayerInfo>().OrdersSkipNpcMessages = true;

    public static OrderSection Section(this TestGame game, string id) => game.Player.Orders.Sections.GetByKey(id);

    public static Order Order(this TestGame game, string section, int index) => game.Section(section).Orders[index];

    /// <summary>Taps a waiting order and reads its letter, which leaves the player in the run.</summary>
    public static void Enter(this TestGame game, Order order)
    {
        // The assertion stops a test early when the tapped order is not one that can be entered,
        // for otherwise the steps below would run on the wrong state.
        Assert.Equal(OrderViewAction.BoxHide, order.OnClick());
        order.OnBoxHideFinished();
        // With SkipLetters no letter appears, and there is nothing to confirm.
        if (game.Shown.Contains(OrvikViewType.Orders_OrderLetterView))
            order.OnLetterOkClick();
        game.Tick();
    }

    /// <summary>Ends the run as far as its result screen.</summary>
    public static void Score(this TestGame game, int stars)
    {
        // The stars are set directly, so no steps or thresholds are needed to reach a given
        // result.
        game.Player.Mechanics.ResultStars.Set(stars);
        game.Player.Mechanics.OnMechanicsCompleted();
    }

    /// <summary>Ends the run and leaves its result screen.</summary>
    public static void Finish(this TestGame game, int stars)
    {
        game.Score(stars);
        // The rewards come after the result screen is left, so FinishRewards has to follow this
        // call.
        game.Player.MechanicsClientAdapter.OnCompletedViewContinue();
        game.FinishRewards();
    }

    /// <summary>
    /// The first two sections set no unlock, and the others follow at 2 and 3. The gift has a
    /// reward of 5 energy and names no models, so tests can cover a section without orders of its
    /// own.
    /// </summary>
    private static OrderSectionInfo[] Sections() =>
        [
            new()
            {
                id = "first",
                model1 = "duck",
                model2 = "1",
                model3 = "1",
                videoAdModelIndex = 3,
            },
            new()
            {
                id = "farmyard",
                model1 = "farm",
                model2 = "farm",
            },
            new()
            {
                id = "gift",
                unlock = 2,
                rewardType = ResourceType.Energy,
                rewardAmount = 5,
            },
            new()
            {
                id = "later",
                unlock = 3,
                model1 = "1",
            },
        ];
}

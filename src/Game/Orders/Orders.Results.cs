namespace Velmora.Game;

// The order book as the client of a run: taking its result, or its being given up.
public partial class Orders
{
    private Order RunningOrder => (Order)Mechanics.Config.Payload!;

    public MechanicsClientType MechanicsGetClientType() => MechanicsClientType.Order;

    public bool MechanicsIsReplayEnabled() => true;

    public bool MechanicsIsReturnEnergyEnabled() => true;

    public bool MechanicsIsDoubleRewardEnabled() => false;

    public void MechanicsOnRewardDoubled() { }

    /// <summary>The first few timed orders cannot lose stars, so that the timer does not scare anyone off.</summary>
    public bool MechanicsForceMaxStars() =>
        AllOrders.Count(order => order.IsStarred && order.MechanicsConfig?.IsTimerMechanics() == true)
        < PlayerInfo.OrdersTimeCountMaxStars;

    /// <summary>Saves the result as pending, so that quitting on the result screen does not lose it.</summary>
    public void MechanicsOnCompleted(int stars, int[] rewards, ref ResourceType starType)
    {
        starType = StarResourceType;
        pendingOrder = RunningOrder;
        pendingOrder.Duration = (float)Mechanics.TimeSpent.TotalSeconds;
        pendingOrder.LastCompleted = SystemTime.Current;
        pendingStars = stars;
        DirtySet();
    }

    public void MechanicsOnFinished()
    {
        PendingOrderReset();
        var order = RunningOrder;
        var saysFarewell = IsFirstJobForCustomer(order) && !PlayerInfo.OrdersSkipNpcMessages;

        // The farewell goes up first, so that a collection popup queues behind it.
        if (saysFarewell)
            order.ViewShowCompletedNpc();
        OrderSetCompleted(order, Mechanics.ResultStars.Get());
        if (!saysFarewell)
            ReturnToOrders();

        OrderGenerator.PopulateModelBuffer(UnusedModelFilter);
        Events.Fire(OrdersEvent.MechanicsFinished, this);
    }

    public void MechanicsOnExit()
    {
        if (RunningOrder is { IsCollectionOrder: true, IsStarred: false } order)
        {
            order.MechanicsConfig!.Model = null;
            order.ResetToWaiting();
            PendingOrderReset();
        }
        ViewShow();
    }

    public void PendingOrderReset()
    {
        pendingOrder = null;
        pendingStars = 0;
        DirtySet();
    }

    /// <summary>Counts a completion. Only stars beyond the order's best add to the fame.</summary>
    public void OrderSetCompleted(Order order, int stars)
    {
        var gain = stars - order.Stars;

        // The stars come first: advertisement placements count the starred orders when the fame changes.
        order.Stars = Math.Max(order.Stars, stars);
        if (gain > 0)
            ResourcesAdd(StarResourceType, gain, TransactionType.OrderFinished, order);
        order.CompletedCount++;
        if (order.IsCollectionOrder && !order.IsStarred)
            order.ResetToWaiting();
        DirtySet();

        Events.Fire(OrdersEvent.OrderCompleted, order);
        if (order.Started && order.IsFirstTimeCompleted)
            Events.Fire(OrdersEvent.OrderCompletedFirstTime, order);
    }

    public void OnCompletedNpcViewContinue()
    {
        ViewHide(OrvikViewType.Orders_OrderCompletedNpcView);
        ReturnToOrders();
    }

    private bool IsFirstJobForCustomer(Order order) =>
        order.CompletedCount == 0 && !OtherOrdersOfCustomer(order).Any(other => other.IsStarred);

    /// <summary>A collection popup leads on by itself.</summary>
    private void ReturnToOrders()
    {
        bool IsOpen(OrvikViewType type) => IsViewShown(type) || Views.ViewManager.ViewIsPending(type);

        if (
            !IsOpen(OrvikViewType.Collections_CollectionItemOpenedView)
            && !IsOpen(OrvikViewType.Collections_CollectionCompleteView)
        )
            SetToMainThenViewShow();
    }
}

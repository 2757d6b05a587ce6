namespace Velmora.Game;

/// <summary>
/// A step of the introduction after the first. It keeps the player on the path: no exit, no photo, no menu.
/// </summary>
public abstract class IntroTutorStep : TutorStep
{
    protected const OrvikViewType MechanicsView = OrvikViewType.Mechanics_MechanicsView;
    protected const OrvikViewType ResultView = OrvikViewType.Mechanics_MechanicsCompletedView;
    protected const OrvikViewType LetterView = OrvikViewType.Orders_OrderLetterView;
    protected const OrvikViewType FarewellView = OrvikViewType.Orders_OrderCompletedNpcView;
    protected const OrvikViewType ItemOpenedView = OrvikViewType.Collections_CollectionItemOpenedView;

    /// <summary>The order that opens the player's first collection item.</summary>
    protected Order CollectionOrder => GetOrder(1, Math.Min(1, Orders.Sections[1].Orders.Count - 1));

    public override void OnActivate()
    {
        Hold(Mechanics.ExitDisabled, Mechanics.ShareDisabled, Views.MenuButtonsEnabled);
        base.OnActivate();
    }

    public Order GetOrder(int sectionIndex, int orderIndex) => Orders.Sections[sectionIndex].Orders[orderIndex];

    protected void ShowOrders()
    {
        if (!Views.Mode.Is(OrvikViewMode.Orders))
            Views.SetMode(OrvikViewMode.Orders);
    }

    protected void PointAt(Order order, bool fader) =>
        Decorate(
            OrvikViewComponentType.Orders_OrdersView_OrderView,
            order,
            inputUnlock: true,
            fader: fader,
            pointer: true
        );

    protected void FreezeScroll() => DisableScroll(OrvikViewComponentType.Orders_OrdersView_SectionsScroll);

    /// <summary>
    /// Carries on with an order that was paid for before a restart; false when there is none to carry on with.
    /// A tap on it would open the replay popup, which the tutorial lets no touch reach.
    /// </summary>
    protected bool ResumeOrder(Order order)
    {
        if (IsViewShown(LetterView) || Views.ViewManager.ViewIsPending(LetterView))
            return true;

        // A collection order forgets at a restart that it was started, but it keeps its number.
        if (!order.Started && order.SequenceNumber == 0)
            return false;

        Orders.OrderStartFree(order);
        return true;
    }

    /// <summary>Waits for the run of an order, and starts it when a restart has lost it.</summary>
    protected TutorWait RunAwait(Order order)
    {
        if (!IsViewShown(MechanicsView))
            Orders.OrderStartFree(order);
        return ViewAwaitShow(MechanicsView);
    }

    /// <summary>Waits until the player opens the order's envelope, unless that happened before a restart.</summary>
    protected TutorWait HandleBoxHideStartedEvent(Order order) =>
        ResumeOrder(order) ? NoWait : EventAwait(Orders.Events, OrdersEvent.OrderBoxHideStarted);

    /// <summary>Lets a customer finish saying goodbye.</summary>
    protected TutorWait HandleOrderCompletedNpcView() =>
        IsViewShown(FarewellView) ? ViewAwaitHide(FarewellView) : NoWait;

    /// <summary>
    /// Follows one order from its run to the customer's farewell, with four milestones from the given one. An order
    /// that was finished before a restart, on its result screen, is not played again.
    /// </summary>
    protected IEnumerable<TutorWait> PlayOrder(Order order, int firstMilestone)
    {
        // A tap between two steps can slip another order in, and the next shelf needs the fame of this one.
        while (!order.IsStarred)
        {
            foreach (var wait in PlayRun(order, firstMilestone))
                yield return wait;
        }
        Passivate();
    }

    private IEnumerable<TutorWait> PlayRun(Order order, int firstMilestone)
    {
        yield return RunAwait(order);
        StepCompleted(firstMilestone);

        if (!IsViewShown(FarewellView))
        {
            yield return ViewAwaitShow(ResultView);
            StepCompleted(firstMilestone + 1);
            if (!IsRunFinished)
                yield return EventAwait(Orders.Events, OrdersEvent.MechanicsFinished);
        }

        if (IsViewShown(FarewellView))
        {
            StepCompleted(firstMilestone + 2);
            yield return ViewAwaitHide(FarewellView);
            StepCompleted(firstMilestone + 3);
        }
    }

    private static Action? NoWait(Action resume)
    {
        resume();
        return null;
    }
}

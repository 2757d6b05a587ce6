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

    /// <summary>Set when the last <see cref="OpenedAwait"/> ended because the envelope was put away shut.</summary>
    protected bool OpeningCancelled { get; private set; }

    /// <summary>
    /// Brings the orders up, and back whenever another screen takes their place before the step is done: the menu
    /// is frozen, and it would be the only way back.
    /// </summary>
    protected void ShowOrders()
    {
        if (!Views.Mode.Is(OrvikViewMode.Orders))
            Views.SetMode(OrvikViewMode.Orders);
        Run(KeepToTheOrders());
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

    /// <summary>
    /// Waits for the view that follows a tap on the order. Its envelope may be put away shut first, when its card
    /// leaves the screen half-way through the opening, and then the wait ends with <see cref="OpeningCancelled"/>.
    /// </summary>
    protected TutorWait OpenedAwait(Order order, OrvikViewType next) =>
        resume =>
        {
            OpeningCancelled = false;
            var listening = true;
            var stopWaitingForView = ViewAwaitShow(next)(resume);
            Orders.BoxHideCancelled += OnCancelled;
            return () =>
            {
                listening = false;
                stopWaitingForView?.Invoke();
                Orders.BoxHideCancelled -= OnCancelled;
            };

            void OnCancelled(Order cancelled)
            {
                // Not inside the cancel: the shelves are in the middle of recycling the card.
                if (cancelled == order)
                    Manager?.RunNextTime(() =>
                    {
                        if (!listening)
                            return;
                        OpeningCancelled = true;
                        resume();
                    });
            }
        };

    /// <summary>
    /// After an opening that was cancelled, opens the orders screen afresh at the order's shelf, which is frozen
    /// again, so that the order can be pointed at as before. Answers whether it did.
    /// </summary>
    protected bool ReturnsToTheShelf(Order order)
    {
        if (!OpeningCancelled)
            return false;
        RemoveDecorations();
        Orders.ScrollToSection = order.Section;
        Orders.SetToMainThenViewShow();
        FreezeScroll();
        return true;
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

    private IEnumerable<TutorWait> KeepToTheOrders()
    {
        while (true)
        {
            yield return HolderAwaitValue(Views.Mode, IsAwayFromTheOrders);
            yield return NextTick;
            if (IsAwayFromTheOrders(Views.Mode.Get()))
                Views.SetMode(OrvikViewMode.Orders);
        }
    }

    /// <summary>A run is where the orders lead.</summary>
    private static bool IsAwayFromTheOrders(OrvikViewMode mode) =>
        mode is OrvikViewMode.Main or OrvikViewMode.Shop or OrvikViewMode.Collections;

    private static Action? NoWait(Action resume)
    {
        resume();
        return null;
    }
}

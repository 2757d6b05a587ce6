/*
 * Binds a shelf's model to its lock, gift, order cards and plank colour, and puts the animator
 * back to its first frame. If the manager has a pending animation for this shelf, the row is
 * hidden and a scheduled task shows it and plays that clip after a delay.
 */
namespace Velmora.Client;

/// <summary>One shelf, with its orders or its gift, and its lock.</summary>
public sealed class OrderSectionView : BindableComponent<OrderSection>
{
    /// <summary>Lets the screen settle before a new shelf makes its entrance.</summary>
    private const float RevealDelay = 1;

    public OrderListAdapter Orders = null!;
    public OrderSectionRewardView Reward = null!;
    public OrderSectionLockView Lock = null!;
    public Graphic Shelf = null!;
    public Color OpenColor;
    public Color LockColor;
    public Color ShelfColorBundleSection;
    public Planimator Planimator = null!;

    protected override void OnBind()
    {
        // A reveal cancelled before it ran leaves the object hidden, so each binding has to switch
        // it on again.
        Object.Active = true;
        BindBindable(Model, Lock);
        BindBindable(Model, Reward);
        Orders.SetActive(Model.Orders.Count > 0);
        BindBindable(Model.Orders, Orders);
        // The lock outranks the bundle: a locked bundle shelf gets LockColor.
        Shelf.Color =
            Model.Locked ? LockColor
            : Model.IsBundle ? ShelfColorBundleSection
            : OpenColor;
        Planimator.Sample01(0);
        if (
            Model.Manager.Views.PendingAnimationGet(OrvikViewComponentType.Orders_OrdersView_SectionView, Model) is
            { } state
        )
            RevealLater(state);
    }

    private void RevealLater(string state)
    {
        Object.Active = false;
        var task = EngineHelper.GameTimeTaskManager.CreateTask(Reveal, externalManager: this);
        task.ScheduleAfterSec(RevealDelay);
        // Without this, a late reveal could play one shelf's clip on a row already bound to
        // another.
        AddUnbindAction(() => task.Cancel());

        void Reveal()
        {
            Object.Active = true;
            Planimator.Play(state);
        }
    }
}

/*
 * Listens for first-time order completions and schedules the rating view when IsDue accepts the
 * starred count. OnRate ends this at once by dropping the listener, and the saved Rated flag keeps
 * a later Start from adding it again.
 */
using Newtonsoft.Json;

namespace Velmora.Game;

/// <summary>Asks for a rating every few finished orders, until the player has given one.</summary>
public class RateUs : OrvikAdapter
{
    public RateUsInfo RateUsInfo { get; } = Context.GetInfo<RateUsInfo>();

    [JsonProperty]
    public bool Rated { get; private set; }

    public override void Start()
    {
        if (!Rated)
            Orders.Events.AddListener(OnOrdersEvent);
    }

    public override void Clear()
    {
        Rated = false;
        Orders.Events.RemoveListener(OnOrdersEvent);
        base.Clear();
    }

    [HttpInvoke]
    public void ShowViewExclusive() => ViewShowExclusive(OrvikViewType.RateUs_RateUsView);

    public void OnRate()
    {
        Rated = true;
        DirtySet();
        OnHideView();
        Orders.Events.RemoveListener(OnOrdersEvent);
    }

    public void OnHideView() => ViewHide(OrvikViewType.RateUs_RateUsView);

    private void OnOrdersEvent(OrdersEvent type, object? payload)
    {
        // Collection orders never prompt, though GetStarredOrderCount does not leave them out.
        if (type != OrdersEvent.OrderCompletedFirstTime || payload is Order { CollectionId: not null })
            return;
        if (IsDue(Orders.GetStarredOrderCount()))
            TaskManagerGame.ScheduleAfterSec(ShowViewExclusive, 0);
    }

    /// <summary>
    /// With a start of 5 and a cooldown of 3, counts 5, 8 and 11 are due. A cooldown of 0 leaves
    /// only 5, and testing it first avoids a division by zero.
    /// </summary>
    private bool IsDue(int starredOrders)
    {
        var sinceFirst = starredOrders - RateUsInfo.StartShowingOrderNumber;
        var cooldown = RateUsInfo.OrderCountCooldown;
        return sinceFirst == 0 || (sinceFirst > 0 && cooldown > 0 && sinceFirst % cooldown == 0);
    }
}

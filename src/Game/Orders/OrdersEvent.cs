namespace Velmora.Game;

/// <summary>Events of the order book. The last two carry the <see cref="Orders"/>, the others an order.</summary>
public enum OrdersEvent
{
    OrderCompleted,
    OrderCompletedFirstTime,
    OrderAvailable,
    OrderClick,
    OrderStart,
    OrderStartFirstTime,
    OrderBoxHideStarted,
    MechanicsFinished,
    OrderInsufficientResources,
}

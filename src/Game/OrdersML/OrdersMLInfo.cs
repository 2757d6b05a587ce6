namespace Velmora.Game;

/// <summary>Where the order-tuning service is, and how many orders it is told about. An empty host means off.</summary>
public class OrdersMLInfo : AbstractEntity
{
    public string? Host;
    public string? UriGetAction;
    public int LastOrderCount;
}

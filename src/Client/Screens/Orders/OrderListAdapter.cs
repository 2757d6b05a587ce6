namespace Velmora.Client;

/// <summary>The cards on one shelf.</summary>
public sealed class OrderListAdapter : ObsListAdapter<Order, OrderView>;

namespace Velmora.Client;

/// <summary>A row of the order book's list.</summary>
public sealed class OrderSectionListItemView : RecyclingRow
{
    public OrderSectionView Section => field ??= Object.Get<OrderSectionView>();

    protected override void OnRecycled() => Section.Unbind();
}

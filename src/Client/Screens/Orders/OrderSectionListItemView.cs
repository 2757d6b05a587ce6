namespace Velmora.Client;

/// <summary>A row of the order book's list.</summary>
public sealed class OrderSectionListItemView : RecyclingRow
{
    public OrderSectionView Section => field ??= Object.Get<OrderSectionView>();

    /// <summary>Moves to its place in the list from this far above it.</summary>
    public void GlideFrom(float height)
    {
        Raise(height);
        Tweens.Value(Object, height, 0, Motions.Slow, Raise).With(Ease.OutBack);
    }

    protected override void OnRecycled()
    {
        Section.Unbind();
        Tweens.Cancel(Object);
        Raise(0);
    }

    private void Raise(float height) => Object.Offset = Object.Offset with { Y = height };
}

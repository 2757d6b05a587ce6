namespace Velmora.Client;

/// <summary>The order book: a wall of shelves, of which only those in sight exist.</summary>
public sealed class OrdersView : PlanimatorView<Orders>
{
    public ScrollView SectionsScroll = null!;
    public RecyclingList List = null!;

    private int lastPopulatedRow = -1;

    protected override void OnBind()
    {
        lastPopulatedRow = -1;
        List.Populate = Populate;
        List.RowCount = Model.Sections.Count;
        BindEvents(Model.Sections, OnSectionsChange);
        // The row may be one past the shelf that is meant, which then stands just above the middle.
        List.ScrollToRow(Math.Min(Model.GetScrollToSectionIndex(), List.RowCount - 1));
    }

    protected override void OnUnbind() => List.Clear();

    private void OnSectionsChange(ObsListEvent type, ObsListEventData<OrderSection> change)
    {
        if (type is not (ObsListEvent.AddAfter or ObsListEvent.RemoveAfter or ObsListEvent.ClearAfter))
            return;
        var (position, offset) = (SectionsScroll.VerticalPosition, SectionsScroll.Offset.Y);
        List.RowCount = Model.Sections.Count;
        SectionsScroll.VerticalPosition = position;
        if (type == ObsListEvent.RemoveAfter)
            CloseGap(change.Index, scrolledBy: SectionsScroll.Offset.Y - offset);
    }

    private void CloseGap(int gap, float scrolledBy)
    {
        foreach (var row in List.Rows.Cast<OrderSectionListItemView>())
            row.GlideFrom(-scrolledBy - (row.Index >= gap ? List.RowHeight : 0));
    }

    private void Populate(RecyclingRow row, int index)
    {
        ((OrderSectionListItemView)row).Section.Bind(Model.Sections[index]);
        // What sticks up from a shelf is drawn over the shelf above it.
        row.Object.SiblingIndex = lastPopulatedRow < index ? row.Object.Parent!.Children.Count - 1 : 0;
        lastPopulatedRow = index;
    }
}

namespace Velmora.Engine;

/// <summary>Children from top to bottom. One whose anchors stretch horizontally takes the column's width.</summary>
public sealed class ColumnLayout : Layout
{
    private protected override float ContentWidth(List<Rectangle> items)
    {
        var width = 0f;
        foreach (var item in items)
            width = MathF.Max(width, item.PreferredWidth());
        return width;
    }

    private protected override float ContentHeight(List<Rectangle> items, float width)
    {
        var height = Gaps(items.Count);
        foreach (var item in items)
            height += item.PreferredHeight(WidthOf(item, width));
        return height;
    }

    private protected override void Arrange(List<Rectangle> items, Rect area)
    {
        var spare = area.Height - ContentHeight(items, area.Width);
        var share = RoomPerShare(items, spare);
        var top = area.Max.Y - (share == 0 ? Vertical.Lead(spare) : 0);
        foreach (var item in items)
        {
            var width = WidthOf(item, area.Width);
            var height = item.PreferredHeight(width) + item.Grow * share;
            item.PlaceInSlot(new(area.X + Horizontal.Lead(area.Width - width), top - height, width, height));
            top -= height + Spacing;
        }
    }

    // What fits its content is never wider than the column, so that a long text wraps.
    private static float WidthOf(Rectangle item, float available) =>
        item.StretchesX ? available + item.Size.X
        : item.FitsWidth ? MathF.Min(item.PreferredWidth(), available)
        : item.PreferredWidth();
}

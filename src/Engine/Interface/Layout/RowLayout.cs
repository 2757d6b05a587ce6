/*
 * Sums preferred widths and gaps, hands the rest to items that grow, then sets slots from the left
 * edge onwards.
 */
namespace Velmora.Engine;

/// <summary>Children from left to right. One whose anchors stretch vertically takes the row's height.</summary>
public sealed class RowLayout : Layout
{
    private protected override float ContentWidth(List<Rectangle> items)
    {
        var width = Gaps(items.Count);
        foreach (var item in items)
            width += item.PreferredWidth();
        return width;
    }

    private protected override float ContentHeight(List<Rectangle> items, float width)
    {
        // Heights are asked for at the grown width, as in Arrange, so that wrapped text measures
        // the same in both.
        var share = RoomPerShare(items, width - ContentWidth(items));
        var height = 0f;
        foreach (var item in items)
            height = MathF.Max(height, item.PreferredHeight(item.PreferredWidth() + item.Grow * share));
        return height;
    }

    private protected override void Arrange(List<Rectangle> items, Rect area)
    {
        var spare = area.Width - ContentWidth(items);
        var share = RoomPerShare(items, spare);
        // Growing items use up the spare room, so alignment matters only when nothing grows.
        var left = area.X + (share == 0 ? Horizontal.Lead(spare) : 0);
        foreach (var item in items)
        {
            var width = item.PreferredWidth() + item.Grow * share;
            var height = item.StretchesY ? area.Height + item.Size.Y : item.PreferredHeight(width);
            // Measured down from the top: in a height of 100, a centered item of 40 has a lead of
            // 30 and its bottom at 30.
            item.PlaceInSlot(new(left, area.Max.Y - Vertical.Lead(area.Height - height) - height, width, height));
            left += width + Spacing;
        }
    }
}

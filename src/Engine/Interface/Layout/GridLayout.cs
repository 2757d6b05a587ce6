/*
 * Derives every position from an item's index and the fixed cell, so the items' own sizes play no
 * part.
 */
namespace Velmora.Engine;

/// <summary>Children in cells of one size, row by row. A short last row is aligned on its own.</summary>
public sealed class GridLayout : Layout
{
    /// <summary>
    /// Must be at least 1, since rows are found by dividing by it.
    /// </summary>
    public int Columns { get; set; } = 1;
    public Vector2 Cell { get; set; }

    private protected override float ContentWidth(List<Rectangle> items) => RowWidth(items.Count);

    private protected override float ContentHeight(List<Rectangle> items, float width)
    {
        // Rounds up: 7 items in 3 columns make 3 rows.
        var rows = (items.Count + Columns - 1) / Columns;
        return rows * Cell.Y + Gaps(rows);
    }

    private protected override void Arrange(List<Rectangle> items, Rect area)
    {
        var top = area.Max.Y - Vertical.Lead(area.Height - ContentHeight(items, area.Width));
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            // Counts the items from this row on: with 7 in 3 columns, row 2 has one left and is
            // aligned as one cell.
            var left = area.X + Horizontal.Lead(area.Width - RowWidth(items.Count - row * Columns));
            // A slot starts at its bottom-left corner, hence the further cell height below the
            // row's top.
            var corner = new Vector2(left + column * (Cell.X + Spacing), top - row * (Cell.Y + Spacing) - Cell.Y);
            items[i].PlaceInSlot(new(corner, Cell));
        }
    }

    private float RowWidth(int itemsLeft)
    {
        var cells = Math.Min(itemsLeft, Columns);
        return cells * Cell.X + Gaps(cells);
    }
}

/*
 * Checks where rectangles, layouts and text end up by comparing world boxes with figures worked
 * out by hand. The canvas measures 1080 by 1920 units with its origin at the lower left, so a box
 * without an offset is centred on (540, 960). Some tests step the host before they measure, and
 * others read straight after a change and so also require that the layout is brought up to date on
 * reading.
 */
namespace Velmora.Engine.Tests;

public class LayoutTests : InterfaceTest
{
    [Fact]
    public void Anchors_and_pivot_place_a_rectangle_even_on_a_canvas_under_a_plain_parent()
    {
        var holder = new SceneObject("Layers");
        Host.Scene.Add(holder);
        Screen.SetParent(holder);
        var panel = Box(Screen, 0, 0);
        panel.Get<Rectangle>().Stretch(inset: 40);
        var corner = Box(panel, 200, 100, -10, -20);
        corner.Get<Rectangle>().Pin(Vector2.One);

        // The inset takes 40 from each side of 1080 by 1920. The panel's upper right is then
        // (1040, 1880); the offset moves the pinned corner to (1030, 1860), and taking off 200 by
        // 100 leaves (830, 1760).
        Assert.Equal(new(40, 40, 1000, 1840), WorldBox(panel));
        Assert.Equal(new(830, 1760, 200, 100), WorldBox(corner));
    }

    [Fact]
    public void A_rectangle_follows_its_object_when_something_else_moves_or_reparents_it()
    {
        var box = Box(Screen, 100, 100);
        var corner = Box(Screen, 400, 400, 300, 300);
        // With both anchors at the canvas's lower left, the anchored position and the world
        // position are the same numbers, so the test can compare them directly.
        box.Get<Rectangle>().AnchorMin = box.Get<Rectangle>().AnchorMax = Vector2.Zero;
        Host.Step();

        box.Position = new(200, 300, 0);
        Host.Step();
        Assert.Equal(new(200, 300), box.Get<Rectangle>().AnchoredPosition);

        // The new parent is centred elsewhere, so the anchored position has to be worked out anew
        // for the centre to stay at (200, 300).
        box.SetParent(corner, keepWorldPose: true);
        Assert.Equal(new(200, 300), WorldBox(box).Center);
    }

    [Fact]
    public void A_column_fits_its_children_and_skips_inactive_and_floating_ones()
    {
        var column = Box(Screen, 0, 0);
        column.Add(
            new ColumnLayout
            {
                Spacing = 10,
                Padding = 20,
                Horizontal = Align.Start,
            }
        );
        column.Get<Rectangle>().FitsWidth = column.Get<Rectangle>().FitsHeight = true;
        var first = Box(column, 200, 100);
        Box(column, 900, 900).Active = false;
        Box(column, 900, 900).Get<Rectangle>().Floats = true;
        var last = Box(column, 100, 50);

        // Width is 200 plus twice 20 of padding; height is 100 + 10 + 50 plus 40. Centred on (540,
        // 960), the column's top is 1060, so the first child spans 940 to 1040 and the last 880 to
        // 930. Counting either 900-unit box would break these sums.
        Assert.Equal(new(420, 860, 240, 200), WorldBox(column));
        Assert.Equal(new(440, 940, 200, 100), WorldBox(first));
        Assert.Equal(new(440, 880, 100, 50), WorldBox(last));
    }

    [Fact]
    public void A_row_shares_its_spare_room_and_a_grid_centres_its_last_row()
    {
        var row = Box(Screen, 1000, 100);
        row.Add(new RowLayout { Spacing = 50 });
        SceneObject[] items = [Box(row, 100, 100), Box(row, 0, 100), Box(row, 0, 100)];
        (items[1].Get<Rectangle>().Grow, items[2].Get<Rectangle>().Grow) = (1, 3);
        // The fixed 100 and two gaps of 50 leave 800 of the 1000 units, shared 1 to 3 as 200 and
        // 600. The row's left edge is at 540 - 500 = 40.
        Assert.Equal([(40, 100), (190, 200), (440, 600)], items.Select(WorldBox).Select(box => (box.X, box.Width)));

        var grid = Box(Screen, 220, 220);
        grid.Add(
            new GridLayout
            {
                Columns = 2,
                Cell = new(100),
                Spacing = 20,
            }
        );
        SceneObject[] cells = [Box(grid, 0, 0), Box(grid, 0, 0), Box(grid, 0, 0)];
        // Two cells and a gap fill the 220 units, giving centres at x 480 and 600. The third cell
        // is alone in its row and moves to the middle, 540.
        Assert.Equal(
            [new(480, 1020), new(600, 1020), new Vector2(540, 900)],
            cells.Select(cell => WorldBox(cell).Center)
        );
    }

    /// <summary>
    /// A bar in the expected text marks a line break. Spaces at a break are dropped, an empty line
    /// still counts, a word wider than the box is split, and markup that is not recognised stays as
    /// plain text.
    /// </summary>
    [Theory]
    [InlineData("one two three", 1000, "one two three")]
    [InlineData("one two   three", 170, "one two|three")]
    [InlineData("one\n\ntwo", 1000, "one||two")]
    [InlineData("one two one two", 260, "one two|one two")]
    [InlineData("mmmmm", 70, "mm|mm|m")]
    [InlineData("<b>one</b> <color=#FF0000>two</color> <color=red>three</color>", 170, "one two|three")]
    [InlineData("1 < 2 <i> <color=nope>", 1000, "1 < 2 <i> <color=nope>")]
    public void Text_wraps_at_spaces_and_its_rectangle_grows_to_hold_it(string text, float width, string lines)
    {
        var label = NewLabel(Box(Screen, width, 0), text);
        label.Rectangle.FitsHeight = true;
        Host.Step();

        Assert.Equal(lines, string.Join('|', label.VisibleLines));
        // A line is 50 units high here, so the three lines of the blank-line case need 150.
        Assert.Equal(lines.Split('|').Length * 50, label.Rectangle.Box.Height);
    }

    [Fact]
    public void A_half_typed_text_keeps_the_lines_of_the_whole()
    {
        var label = NewLabel(Box(Screen, 190, 200), "one <b>two</b> three");
        // Nine characters are the seven of "one two", the space swallowed by the break, and the
        // "t"; the tags do not count.
        label.VisibleCharacters = 9;
        Host.Step();

        Assert.Equal(["one two", "t"], label.VisibleLines);
    }

    [Fact]
    public void Text_shrinks_until_it_fits_but_not_below_its_least_size()
    {
        var label = NewLabel(Box(Screen, 200, 50), "Unbreakable");
        label.MinSize = 20;
        Host.Step();
        // A single word has no space to wrap at, so the size must drop until it fits on one line.
        Assert.InRange(label.FittedSize, 30, 39);
        Assert.Equal(["Unbreakable"], label.VisibleLines);
        Assert.False(label.Overflows);

        label.Text = string.Concat(Enumerable.Repeat("far too long ", 20));
        Assert.Equal((20, true), (label.FittedSize, label.Overflows));
    }
}

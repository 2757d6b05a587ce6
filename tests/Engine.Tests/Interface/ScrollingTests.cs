/*
 * Drives scroll views, a scroll bar, a recycling list and a pager with the pointer and the wheel,
 * then runs frames so that their motion can settle. Views are 600 units high and the content hangs
 * from the top, so the offset grows from 0 to the content height less 600. The vertical position
 * runs the other way, from 1 at the top to 0 at the bottom.
 */
namespace Velmora.Engine.Tests;

public class ScrollingTests : InterfaceTest
{
    /// <summary>
    /// The middle in pixels, half of 540 by 960; a drag of one pixel is two layout units.
    /// </summary>
    private static readonly Vector2 Centre = new(270, 480);

    [Fact]
    public void A_flick_coasts_on_and_comes_to_rest_inside_the_content()
    {
        var view = NewScrollView(contentHeight: 1600);
        Assert.Equal(1, view.VerticalPosition);

        // The drag covers 280 units, so the remaining way to 1000 (1600 - 600) has to come from
        // coasting.
        Host.Drag(Centre, Centre + new Vector2(0, 140), frames: 5);
        Assert.InRange(view.Offset.Y, 200, 350);
        Host.Run(3);
        Assert.Equal(0, view.VerticalPosition);
        Assert.Equal(new(0, 1000), view.Offset);
    }

    [Fact]
    public void Content_pulled_past_its_end_resists_and_springs_back()
    {
        var view = NewScrollView(contentHeight: 1600);
        Host.Step();
        Host.Drag(Centre, Centre - new Vector2(0, 300));
        // The pull is 600 units, but past the end the content gives way by much less.
        Assert.InRange(view.Offset.Y, -250, -50);

        Host.Run(2);
        Assert.Equal(Vector2.Zero, view.Offset);
    }

    [Fact]
    public void The_wheel_scrolls_but_a_frozen_axis_ignores_wheel_and_drag()
    {
        var view = NewScrollView(contentHeight: 1600);
        Host.Step();
        Host.TurnWheel(Centre, -2);
        Host.Run(1);
        // Two notches move 360 units, 180 each.
        Assert.Equal(360, view.Offset.Y, 0.1f);

        view.Vertical = false;
        Host.TurnWheel(Centre, -2);
        Host.Drag(Centre, Centre + new Vector2(0, 100));
        Host.Run(1);
        Assert.Equal(360, view.Offset.Y, 0.1f);
    }

    [Fact]
    public void A_scroll_bar_follows_its_view_and_moves_it()
    {
        var view = NewScrollView(contentHeight: 1200);
        var track = Box(Screen, 40, 600, x: 400);
        var handle = Box(track, 40, 0);
        track.Add(
            new ScrollBar
            {
                View = view,
                IsVertical = true,
                Handle = handle.Get<Rectangle>(),
            }
        );
        Host.Step(2);
        // The view shows half of 1200 units, so the handle is half of the 600-unit track. At the
        // top it spans 960 to 1260.
        Assert.Equal(new(920, 960, 40, 300), WorldBox(handle));

        // Seventy-five pixels are 150 units, half of the 300 the handle can travel.
        Host.Drag(Middle(handle), Middle(handle) - new Vector2(0, 75));
        Assert.Equal(0.5f, view.VerticalPosition, 1e-3f);
    }

    [Fact]
    public void A_recycling_list_has_its_visible_rows_at_once_and_reuses_them()
    {
        var view = NewScrollView(contentHeight: 0);
        var template = Box(view.Content.Object, 0, 0);
        template.Active = false;
        var list = view.Object.Add(new RecyclingList { RowTemplate = template.Add<Row>(), RowHeight = 250 });
        list.Populate = (row, index) => ((Row)row).Fill(index);

        list.RowCount = 1000;
        // Rows of 250 in a 600-unit view need three. No frame runs first, so setting the count
        // must fill them.
        Assert.Equal([0, 1, 2], Showing());

        list.ScrollToRow(500);
        Assert.Equal([499, 500, 501], Showing());
        Assert.Equal(Centre, Middle(list.Rows.Single(row => row.Index == 500).Object));

        Host.TurnWheel(Centre, -10);
        Host.Run(1);
        // Ten notches are 1800 units, or 7.2 rows. The visible range moves from 499.3–501.7 to
        // 506.5–508.9.
        Assert.Equal([506, 507, 508], Showing());
        // The template is one of these children, which leaves three or four rows for the whole
        // list.
        Assert.InRange(view.Content.Object.Children.Count, 4, 5);

        list.RowCount = 2;
        Assert.Equal([0, 1], Showing());
        list.Clear();
        Assert.Empty(Showing());

        // Inactive rows are searched as well, so one left filled after recycling would show up;
        // the null of an emptied row is dropped by OfType.
        IEnumerable<int> Showing() =>
            view.Object.FindBelow<Row>(includeInactive: true).Select(row => row.Shown).OfType<int>().Order();
    }

    [Fact]
    public void A_pager_turns_by_swipe_and_button_and_stops_at_its_last_page()
    {
        var frame = Box(Screen, 600, 600);
        var content = Box(frame, 600, 600);
        SceneObject[] pages = [Box(content, 0, 0), Box(content, 0, 0), Box(content, 0, 0)];
        var pager = frame.Add(
            new Pager { Content = content.Get<Rectangle>(), Next = Box(Screen, 90, 90, y: -600).Add<Button>() }
        );
        Host.Step();

        Host.Drag(Centre, Centre - new Vector2(20, 0));
        Assert.Equal(0, pager.Page);
        Host.Drag(Centre, Centre - new Vector2(120, 0));
        Assert.Equal(1, pager.Page);

        // From page 1 the first click reaches the last page, 2, and the second must change
        // nothing.
        pager.Next!.Click();
        pager.Next.Click();
        Host.Run(1);
        Assert.Equal(Centre, Middle(pages[2]));
    }

    private sealed class Row : RecyclingRow
    {
        public int? Shown { get; private set; }

        public void Fill(int index)
        {
            // Fails if a row is filled again without having been recycled in between.
            Assert.Null(Shown);
            Shown = index;
        }

        protected override void OnRecycled() => Shown = null;
    }
}

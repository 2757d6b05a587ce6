/*
 * Sends clicks, drags and focus changes through the host and checks which button hears them.
 * Buttons made by NewButton add their name to the shared list when clicked, so its contents give
 * both the number and the order of clicks. Several tests add a filter to the input module, which
 * edits the list of hits before the module acts on it. Positions given to the host are pixels, at
 * first half the layout units.
 */
namespace Velmora.Engine.Tests;

public class PointerTests : InterfaceTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_highest_canvas_takes_the_click_and_a_filter_can_pass_it_down_or_drop_it()
    {
        // The upper canvas is made first, so the sorting order has to decide and not the order of
        // creation.
        var upper = NewButton(Box(NewCanvas(5), 200, 200), "upper");
        NewButton(Box(NewCanvas(1), 200, 200), "lower");
        var point = Middle(upper.Object);
        Host.Click(point);
        Module.RaycastResultFilter += (_, cast) => cast.res.RemoveAll(hit => hit.Object == upper.Object);
        Host.Click(point);
        // Filters add up: this one runs as well as the first, and the third click finds nothing.
        Module.RaycastResultFilter += (_, cast) => cast.res.Clear();
        Host.Click(point);

        var unfiltered = new List<Hit>();
        // A direct cast does not go through the module's filters, so it still finds both buttons.
        HitTest.Cast(point, unfiltered);
        Assert.Equal(["upper", "lower"], heard);
        Assert.Equal(2, unfiltered.Count);
    }

    [Fact]
    public void A_window_without_the_focus_ignores_the_mouse_until_it_is_clicked()
    {
        var button = NewButton(Box(Screen, 200, 200), "click");
        Input.Feed.HasFocus = false;
        Host.MoveTo(Middle(button.Object));
        Assert.False(button.IsHovered);

        // The move alone left the button unhovered; the click is what makes the window listen
        // again.
        Host.Click(Middle(button.Object));
        Host.Step();
        Assert.True(button.IsHovered);
    }

    [Fact]
    public void A_click_on_a_part_bubbles_to_its_button_even_when_only_the_part_is_let_through()
    {
        var icon = Box(NewButton(Box(Screen, 200, 200), "click").Object, 50, 50);
        icon.Add<Shape>();
        // The button's own hit is removed too, so the click can reach it only by rising from the
        // icon.
        Module.RaycastResultFilter += (_, cast) => cast.res.RemoveAll(hit => hit.Object != icon);
        Host.Click(Middle(icon));

        Assert.Equal(["click"], heard);
    }

    /// <summary>
    /// A plain shape lets the click through. A spotlight passes clicks inside its rectangle and
    /// takes those outside: the 900-unit one surrounds the button, while the 90-unit one leaves it
    /// out.
    /// </summary>
    [Theory]
    [InlineData("decoration", true)]
    [InlineData("hole", true)]
    [InlineData("beside hole", false)]
    [InlineData("covered", false)]
    [InlineData("disabled", false)]
    [InlineData("masked", false)]
    [InlineData("shrunk", false)]
    public void Only_a_usable_button_in_reach_is_clicked(string state, bool clicked)
    {
        var parent = Box(Screen, 100, 100);
        // The button spans x 690 to 790 and its parent 490 to 590, so a mask on the parent hides
        // it entirely.
        var button = NewButton(Box(parent, 100, 100, x: 200), "click");
        // Taken before the state is applied, so the shrunk case clicks where the button used to
        // be.
        var point = Middle(button.Object);
        // The cast gives the differing arms a common type; the switch is run for its effects, and
        // its value is dropped.
        _ = state switch
        {
            "decoration" => Box(Screen, 900, 900).Add(new Shape()),
            "hole" => Box(Screen, 900, 900).Add(new Spotlight { HitTarget = true }),
            "beside hole" => Box(Screen, 90, 90).Add(new Spotlight { HitTarget = true }),
            "covered" => Box(Screen, 900, 900).Add(new Shape { HitTarget = true }),
            "disabled" => button.Interactable = false,
            "masked" => parent.Add(new Mask()),
            _ => (object)(parent.LocalScale = default),
        };
        Host.Step();
        Host.Click(point);

        Assert.Equal(clicked, heard.Count == 1);
    }

    [Fact]
    public void Letting_go_elsewhere_or_losing_focus_is_no_click()
    {
        var button = NewButton(Box(Screen, 200, 200), "click");
        // The button covers 50 pixels each way from the middle, so (10, 10) is well outside when
        // the pointer is let go.
        Host.Drag(Middle(button.Object), new(10, 10));
        Host.Press(Middle(button.Object));
        Assert.True(button.IsPressed);

        // Counting starts after the press, so zero shows that the cancelled touch ended without
        // another hit test.
        var filterings = 0;
        Module.RaycastResultFilter += (_, _) => filterings++;
        Input.Feed.CancelTouches();
        Host.Step();

        Assert.Empty(heard);
        Assert.Equal((false, 0), (button.IsPressed, filterings));
    }

    [Fact]
    public void A_drag_cancels_the_click_and_gets_its_end_although_input_was_locked_meanwhile()
    {
        var area = Box(Screen, 800, 800);
        area.Add(new Swipe()).Ended = () => heard.Add("end");
        var point = Middle(NewButton(Box(area, 400, 400), "click").Object);
        // Three pixels still count as a click. Forty make a drag, although the pointer is then
        // still over the button, which reaches 100 pixels from its middle.
        Host.Drag(point, point + new Vector2(3, 0));
        Host.Drag(point, point + new Vector2(40, 0));

        Host.Press(point);
        Host.MoveTo(point + new Vector2(40, 0));
        // Emptying the hits in mid-drag must not keep the end from the area that has the drag.
        Module.RaycastResultFilter += (_, cast) => cast.res.Clear();
        Host.Release(point + new Vector2(40, 0));

        Assert.Equal(["click", "end", "end"], heard);
    }

    [Fact]
    public void A_click_finds_the_same_button_after_a_resize()
    {
        NewButton(Box(Screen, 100, 100, x: 400, y: 800), "corner");
        Host.Step();
        // The centre is at (940, 1760) units, which is pixel (470, 880) at two units to the pixel.
        // At 1080 by 1920 a unit is a pixel, so the old point misses and (940, 1760) hits.
        Host.Click(new(470, 880));
        PlayArea.Resize(1080, 1920);
        Host.Click(new(470, 880));
        Assert.Single(heard);

        Host.Click(new(940, 1760));
        Assert.Equal(["corner", "corner"], heard);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_click_works()
    {
        var button = NewButton(Box(Screen, 200, 200), "click");
        // Added after the recording listener, so each click is heard before this one throws: two
        // clicks, two log entries.
        button.Clicked += () => throw new InvalidOperationException();
        Host.ThrowOnError = false;
        Host.Click(Middle(button.Object));
        Host.Click(Middle(button.Object));

        Assert.Equal((2, 2), (heard.Count, Host.Log.Count));
    }

    private Button NewButton(SceneObject box, string name)
    {
        var button = box.Add<Button>();
        button.Clicked += () => heard.Add(name);
        return button;
    }

    /// <summary>
    /// Sits on the button's parent, so a drag begun on the button has to rise to it.
    /// </summary>
    private sealed class Swipe : Component, IDragHandler
    {
        public Action? Ended { get; set; }

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => Ended?.Invoke();
    }
}

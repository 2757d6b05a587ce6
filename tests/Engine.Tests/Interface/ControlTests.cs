/*
 * Drives the interface controls through simulated clicks, drags and keys, and checks both their
 * state and the events they raise. Each test builds its control from boxes on Screen and collects
 * the events in a list or counter, so a missing, repeated or unwanted event fails it. Pointer
 * positions are in screen units, 540 across, while boxes are laid out on a width of 1080.
 */
namespace Velmora.Engine.Tests;

public class ControlTests : InterfaceTest
{
    [Fact]
    public void A_toggle_reports_clicks_and_code_but_neither_repeats_nor_silent_changes()
    {
        var toggle = Box(Screen, 100, 100).Add(new Toggle { WhenOn = Box(Screen, 1, 1) });
        var heard = new List<bool>();
        toggle.Changed += heard.Add;

        Host.Click(Middle(toggle.Object));
        // The click already turned it on, so this must raise nothing.
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.False(toggle.WhenOn!.Active);
        toggle.SetSilently(true);

        Assert.Equal([true, false], heard);
        Assert.True(toggle.WhenOn.Active);
    }

    [Fact]
    public void One_radio_toggle_of_a_row_stays_on()
    {
        var first = Box(Screen, 100, 100, x: -200).Add(new Toggle { IsRadio = true, IsOn = true });
        var second = Box(Screen, 100, 100, x: 200).Add(new Toggle { IsRadio = true });
        Host.Click(Middle(second.Object));
        // The second click lands on the toggle that is already on, which must not turn it off.
        Host.Click(Middle(second.Object));

        Assert.Equal((false, true), (first.IsOn, second.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_drag_of_its_handle_without_a_jump_and_reports_the_release()
    {
        var track = Box(Screen, 800, 100);
        var handle = Box(track, 100, 100);
        var slider = track.Add(new Slider { Handle = handle.Get<Rectangle>(), Max = 10 });
        var (changes, releases) = (0, 0);
        slider.Changed += _ => changes++;
        slider.Released += () => releases++;

        // The grip is 15 beside the handle's middle; a handle that jumped to the pointer would end
        // too far right.
        var grip = Middle(handle) + new Vector2(15, 0);
        Host.Drag(grip, grip + new Vector2(100, 0), frames: 2);
        // Dragging by 100 on the screen is 200 in the layout, a quarter of the 800 wide track and
        // so 2.5 of 10. The handle's centre ends 200 from the track's left end at 140, which is
        // 340.
        Assert.Equal(2.5f, slider.Value, 1e-3f);
        Assert.Equal(340, WorldBox(handle).Center.X, 0.1f);

        slider.Value = 99;
        slider.Value = 10;
        slider.SetSilently(1);
        // Each of the two drag frames counts as a change, and 99 is the third as it is limited to
        // 10. Setting 10 again and the silent change add nothing.
        Assert.Equal((3, 1), (changes, releases));
    }

    [Fact]
    public void A_field_is_edited_at_its_caret_and_reports_when_it_is_left()
    {
        var box = Box(Screen, 600, 100);
        var field = box.Add(new InputField { Label = NewLabel(box, "a😀c") });
        var heard = new List<string>();
        field.EditEnded += heard.Add;

        Host.Type("ignored");
        // Clicking near the right edge puts the caret behind the last letter. Left then moves it
        // before the c, and Backspace must remove the emoji whole, although it takes two chars in
        // the string.
        Host.Click(Middle(box) + new Vector2(140, 0));
        Host.TapKey(Key.Left);
        Host.TapKey(Key.Backspace);
        Host.Type("<b>");
        Assert.True(Input.IsTyping);
        Host.Click(new(5, 5));

        Assert.Equal(["a<b>c"], heard);
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void The_escape_that_ends_an_edit_is_not_the_back_key_as_well()
    {
        var box = Box(Screen, 600, 100);
        var field = box.Add(new InputField { Label = NewLabel(box, "") });
        Host.Click(Middle(box));

        Host.TapKey(Key.Escape);
        // The field uses up the first Escape, so the rest of the game must not see it released.
        // Only the second press gets through.
        Assert.False(field.IsEditing || Input.WasReleased(Key.Escape));

        Host.TapKey(Key.Escape);
        Assert.True(Input.WasReleased(Key.Escape));
    }

    [Fact]
    public void A_drop_down_opens_its_options_and_closes_on_the_choice()
    {
        var box = Box(Screen, 400, 100);
        var list = Box(box, 400, 300, y: -200);
        list.Add<ColumnLayout>();
        var row = Box(list, 400, 100);
        NewLabel(row, "");
        // The row serves as a template inside the list, so both start out hidden.
        row.Active = list.Active = false;
        var dropDown = box.Add(
            new DropDown
            {
                Caption = NewLabel(box, ""),
                List = list,
                RowTemplate = row.Add<Button>(),
                Options = { "Wood", "Clay", "Jade" },
            }
        );
        var heard = new List<int>();
        dropDown.Changed += heard.Add;

        Host.Click(Middle(box));
        Host.Click(Middle(list.FindBelow<Label>().Single(label => label.Text == "Jade").Object));

        Assert.Equal([2], heard);
        // One child is left, the template row; the rows made for the options are gone again.
        Assert.Equal(("Jade", false, 1), (dropDown.Caption.Text, list.Active, list.Children.Count));
    }
}

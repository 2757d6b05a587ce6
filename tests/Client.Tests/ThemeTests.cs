/*
 * Tries out the user interface's building blocks in a scene without a window. The constructor puts
 * a layer that takes input into the host's scene, and the tests hang their pieces below it. The
 * popup tests click at screen positions and run the host in between so that animations can play,
 * while the placing test compares rectangles with numbers worked out by hand.
 */
namespace Velmora.Client.Tests;

public sealed class ThemeTests : IDisposable
{
    private readonly WindowlessHost host = new();
    private readonly SceneObject layer = new SceneObject("Layer").With(new FilteredInputModule());

    public ThemeTests() => host.Scene.Add(layer);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_cloned_popup_is_pressed_by_its_button_and_its_backdrop_but_not_by_its_paper()
    {
        var popup = OpenPopup();
        var clicks = 0;
        popup.Ok.Clicked += () => clicks++;

        // The message lies on the card, which must swallow the click. The later one at (5, 5)
        // misses the card and hits the backdrop, which presses the default button, so two clicks
        // are counted in the end.
        host.Click(popup.Message.Rectangle.ScreenCenter);
        Assert.Equal(0, clicks);
        host.Click(popup.Ok.Rectangle.ScreenCenter);
        host.Click(new(5, 5));

        Assert.Equal(2, clicks);
        Assert.Empty(host.Log);
    }

    [Fact]
    public void A_popup_takes_no_taps_while_it_hides_and_comes_back_whole()
    {
        var popup = OpenPopup();
        // The button's place is noted before the animation can move it. It serves as the target
        // while the popup hides and as the place the button must return to.
        var (clicks, okAt) = (0, popup.Ok.Rectangle.ScreenCenter);
        popup.Ok.Clicked += () => clicks++;

        // The popup is switched off only when the animation ends, so the next click arrives while
        // it is still active.
        popup.Animator.Play("Hide", () => popup.Object.Active = false);
        host.Click(okAt);
        host.RunUntil(() => !popup.Object.Active);
        Assert.Equal(0, clicks);

        popup.Object.Active = true;
        host.Run(1);
        host.Click(okAt);
        Assert.Equal((1, okAt), (clicks, popup.Ok.Rectangle.ScreenCenter));
        Assert.All(popup.Object.FindBelow<Group>(), group => Assert.Equal(1, group.Alpha));
    }

    /// <summary>
    /// The expected rectangles give left, bottom, width and height on a screen of 1080 by 1920. At
    /// sets the centre, so 60 from the left at a size of 100 starts at 10, while Against sets the
    /// edge, so -10 from the right ends at 1070. Filling takes left, top, right and bottom margins:
    /// 1080 - 10 - 30 = 1040 wide. The row measures 5 + 50 + 10 + 30 + 5 = 100.
    /// </summary>
    [Fact]
    public void Placing_words_combine_into_the_place_they_describe()
    {
        (SceneObject Piece, Rect Expected)[] cases =
        [
            (Ui.Piece("").Sized(100).At(Pin.TopLeft, 60, -70), new(10, 1800, 100, 100)),
            (Ui.Piece("").Sized(100).Against(Pin.BottomRight, -10, 20), new(970, 20, 100, 100)),
            (Ui.Piece("").Wide(40).Height(200).Against(Pin.Top, 0, -20), new(40, 1700, 1000, 200)),
            (Ui.ScrollArea("", 0, 0).Filling(new(10, 200, 30, 100)), new(10, 100, 1040, 1620)),
            (Ui.Row(10, Ui.Gap(50), Ui.Gap(30)).Padded(5).Against(Pin.Left), new(0, 930, 100, 60)),
        ];
        layer.AddChild(Ui.Screen("Screen", cases.Select(row => row.Piece)));

        var corners = new Vector3[4];
        foreach (var (piece, expected) in cases)
        {
            piece.Get<Rectangle>().GetWorldCorners(corners);
            Assert.Equal(expected, Rect.FromMinMax(corners[0].XY, corners[2].XY));
        }
    }

    private SamplePopup OpenPopup()
    {
        var view = new SamplePopup();
        Ui.Popup(
                "SamplePopup",
                Ui.Card(Ui.Text("Message").Saying("The cat did it.").As(out view.Message)),
                Ui.Pill("Ok", Palette.Go).As(out view.Ok)
            )
            .As(out view.Animator)
            .With(view);

        // Only the copy enters the scene, so the tests depend on its fields pointing at its own
        // pieces and not at those of the first popup.
        var copy = view.Clone(layer);
        host.Run(1);
        return copy;
    }

    private sealed class SamplePopup : BindableComponent<object>
    {
        [DefaultButton]
        public Button Ok = null!;
        public Label Message = null!;
        public Planimator Animator = null!;
    }
}

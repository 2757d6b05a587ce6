/*
 * Draws interfaces into pictures and checks single pixels, or compares two ways of drawing.
 * InterfaceRenderer.Capture draws directly unless it is given the Draw of a RetainedInterface,
 * which keeps its picture from one frame to the next and so must notice changes. Tests change
 * something, call Host.Step or Host.Run, and only then capture. Layouts are 1080 by 1920 with y
 * up, while captures are half that size with y down, so a box centred at y = 600 appears around
 * pixel row 180.
 */
using SkiaSharp;

namespace Velmora.Engine.Tests;

public class DrawingTests : InterfaceTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void Canvases_are_drawn_in_order_with_y_up_through_masks_and_group_alpha()
    {
        // The canvas with the higher number is created first, so drawing in order of creation
        // would put red on top.
        var window = Box(NewCanvas(2), 200, 200, y: 600);
        window.Add<Mask>();
        window.Add(new Group { Alpha = 0.5f });
        Box(window, 900, 900).Add(new Shape { Color = Blue });
        Box(NewCanvas(1), 400, 400, y: 600).Add(new Shape { Color = Red });
        Host.Step();

        using var picture = InterfaceRenderer.Capture(Color.Black);
        // Half of blue over red. The mask cuts the 900 wide blue shape down to the window, so 80
        // pixels to the right only red is left.
        Assert.InRange(Difference(new(127, 0, 128), picture.GetPixel(270, 180)), 0, 2);
        Assert.Equal(SKColors.Red, picture.GetPixel(350, 180));
        // Row 780 is where the shapes would be if y pointed down.
        Assert.Equal(SKColors.Black, picture.GetPixel(270, 780));
    }

    [Fact]
    public void A_nine_slice_stretches_only_its_middle_and_a_fill_cuts_it_off()
    {
        // 30 texels square, with a red border of 10 at the left.
        Texel[] texels = [.. Enumerable.Range(0, 900).Select(i => Texel.From(i % 30 < 10 ? Red : Blue))];
        var sprite = new Sprite(new Texture(30, 30, texels)) { Border = new(10) };
        Box(Screen, 1080, 200).Add(new Image { Sprite = sprite, FillAmount = 0.75f });
        Host.Step();

        using var picture = InterfaceRenderer.Capture(Color.Black);
        // The border keeps its width, so red ends well before pixel 60; stretching the whole
        // picture would carry it to 180. The fill ends at 0.75 of 540, which is 405, between the
        // last two samples.
        Assert.Equal(
            [SKColors.Red, SKColors.Blue, SKColors.Blue, SKColors.Black],
            ((int[])[2, 60, 400, 410]).Select(x => picture.GetPixel(x, 480))
        );
    }

    [Theory]
    [InlineData(1080)]
    [InlineData(300)]
    [InlineData(80)]
    public void Part_of_a_picture_looks_the_same_at_every_size_and_after_unloading(int side)
    {
        // The sprite is the right half, which is red below and blue above.
        Texel[] texels =
        [
            .. Enumerable
                .Range(0, 800 * 400)
                .Select(i =>
                    Texel.From(
                        i % 800 < 400 ? Color.White
                        : i < 800 * 200 ? Red
                        : Blue
                    )
                ),
        ];
        // Leaves out the white left half, so white pixels would reveal that the area was ignored.
        var sprite = new Sprite(new Texture(800, 400, texels)) { Area = new(400, 0, 400, 400) };
        Box(Screen, side, side).Add(new Image { Sprite = sprite });

        // The second round unloads after the picture has been drawn once, so it has to be prepared
        // anew with the same result.
        for (var round = 0; round < 2; round++)
        {
            Resources.UnloadUnused();
            Resources.UnloadUnused();
            Host.Step();
            using var picture = InterfaceRenderer.Capture(Color.Black);
            // The image is side / 2 pixels wide, so side / 8 is halfway from its middle to its
            // edge, well inside each colour at all three sizes.
            var x = 270 - side / 8;
            Assert.Equal(
                (SKColors.Blue, SKColors.Red),
                (picture.GetPixel(x, 480 - side / 8), picture.GetPixel(x, 480 + side / 8))
            );
        }
    }

    [Fact]
    public void A_packaged_picture_out_of_use_keeps_nothing_and_is_read_from_its_file_again_or_left_blank()
    {
        var file = Path.GetTempFileName();
        void Paint(Color color) =>
            File.WriteAllBytes(file, new Texture(4, 4, [.. Enumerable.Repeat(Texel.From(color), 16)]).ToPng());
        try
        {
            Paint(Red);
            Box(Screen, 200, 200).Add(new Image { Sprite = new Sprite(Texture.DecodeLater(file)!) });
            Host.Step();
            using (var first = InterfaceRenderer.Capture(Color.Black))
                Assert.Equal(SKColors.Red, first.GetPixel(270, 480));

            // The file changes behind the texture's back, so blue can appear only if the old
            // pixels were dropped and the file was read again.
            Paint(Blue);
            Resources.UnloadUnused();
            Resources.UnloadUnused();
            Host.Step();
            using (var again = InterfaceRenderer.Capture(Color.Black))
                Assert.Equal(SKColors.Blue, again.GetPixel(270, 480));

            // With the file gone the image must draw nothing and must not throw.
            File.Delete(file);
            Resources.UnloadUnused();
            Resources.UnloadUnused();
            Host.Step();
            using var gone = InterfaceRenderer.Capture(Color.Black);
            Assert.Equal(SKColors.Black, gone.GetPixel(270, 480));
        }
        finally
        {
            // Deleting a file that is already gone does not throw, so this also suits the normal
            // path.
            File.Delete(file);
        }
    }

    [Fact]
    public void A_blur_smears_what_is_behind_it_and_catches_up_with_changes_there()
    {
        var behind = Box(Screen, 540, 1920, x: -270).Add(new Shape { Color = Red });
        Box(Screen, 1080, 1920).Add(new Blur());
        Box(Screen, 20, 20).Add(new Shape { Color = Color.White });
        using var retained = new RetainedInterface();
        Host.Step();

        using var first = InterfaceRenderer.Capture(Color.Black, retained.Draw);
        // Red ends at pixel 270. Four pixels further the sharp picture would be black, while a
        // blurred one keeps a little less than half of the red.
        Assert.InRange(first.GetPixel(274, 100).Red, 20, 127);
        // The white box comes after the blur, so it has to stay sharp.
        Assert.Equal(SKColors.White, first.GetPixel(270, 480));

        behind.Color = Blue;
        // The blur may lag behind a change, so it gets a quarter of a second. The sample at column
        // 100 is far from the edge and must then be plain blue.
        Host.Run(0.25f);
        using var later = InterfaceRenderer.Capture(Color.Black, retained.Draw);
        Assert.InRange(Difference(SKColors.Blue, later.GetPixel(100, 100)), 0, 2);
    }

    // Goes through every property, so that a new one which Describe forgets leaves stale pixels here.
    [Fact]
    public void The_retained_picture_keeps_up_with_every_change()
    {
        PlayArea.Resize(135, 240);
        var view = NewScrollView(contentHeight: 1600);
        var content = view.Content.Object;
        var texture = new Texture(2, 1, [Texel.From(Red), Texel.From(Blue)]);
        Graphic[] graphics =
        [
            Box(content, 300, 200, -100, 700)
                .Add(
                    new Shape
                    {
                        BorderWidth = 8,
                        BorderColor = Red,
                        ShadowColor = Blue,
                    }
                ),
            Box(content, 200, 260, 100, 600).Add(new Figure { Drawing = new("M-20 0L100 0L50 130Z") }),
            Box(content, 300, 300, 0, 400).Add(new Image { Sprite = new(texture) }),
            NewLabel(Box(Screen, 200, 60, y: 600), "spills <b>out</b> of its box"),
            Box(Screen, 700, 700).Add(new Spotlight { Color = Blue.WithAlpha(0.3f) }),
        ];
        using var retained = new RetainedInterface();

        // Makes the first retained picture, so that later checks test an update and not a first
        // drawing.
        Check("start", () => { });
        foreach (var graphic in graphics)
        foreach (
            var property in graphic.GetType().GetProperties().Where(property => property.SetMethod?.IsPublic == true)
        )
            if (property.Name is not (nameof(Graphic.Enabled) or nameof(Graphic.Alpha)))
                Check(
                    property.Name,
                    () => property.SetValue(graphic, Changed(property.GetValue(graphic), property.PropertyType))
                );

        Check("scroll", () => view.JumpTo(new(0, 133)));
        Check("scroll on", () => view.JumpTo(new(0, 171)));
        Check("order", () => graphics[0].Object.SiblingIndex = int.MaxValue);
        Check("turn", () => content.LocalRotation = Rotations.Euler(0, 0, 10));
        Check("mask", () => view.Object.Get<Mask>().Radius = 250);
        Check("tint", () => content.Add(new Group { Tint = Red }));
        Check("hide", () => graphics[1].Object.Active = false);
        Check("resize", () => PlayArea.Resize(180, 320));

        // The direct picture is the reference. A single retained interface serves all the checks,
        // so a change it misses leaves old pixels that differ here.
        void Check(string what, Action change)
        {
            change();
            Host.Step();
            using var direct = InterfaceRenderer.Capture(Color.Black);
            using var kept = InterfaceRenderer.Capture(Color.Black, retained.Draw);

            // Soft edges that overlap blend a little differently in a stamp; stale pixels are far off.
            var wrong = direct.Pixels.Zip(kept.Pixels, Difference).Count(difference => difference > 96);
            Assert.True(wrong < 8, $"{wrong} pixels differ after: {what}");
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_changes_allocates_nothing()
    {
        var content = NewScrollView(contentHeight: 1600).Content.Object;
        content.Add<ColumnLayout>();
        var button = Box(content, 400, 0).Add<Button>();
        button.Rectangle.FitsHeight = true;
        button.Object.Add(
            new Shape
            {
                EndColor = Red,
                ShadowColor = Blue,
                ShadowBlur = 10,
            }
        );
        NewLabel(button.Object, "a text that is long enough to wrap");
        content.Get<Layout>().Vertical = Align.Start;
        // Surface, retained interface and delegate are made once, before the measuring, so the
        // frames themselves have no reason to allocate.
        using var surface = SKSurface.Create(new SKImageInfo(540, 960));
        using var retained = new RetainedInterface();
        Host.Draw = () => retained.Draw(surface.Canvas);
        // The pointer rests on the button, so the frames measured include one that is hovered.
        Host.MoveTo(Middle(button.Object));
        // Gives layout, hover and caches time to settle, since the first frames may allocate.
        Host.Run(2);

        // Counts this thread only, so work on other threads cannot disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(10);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Returns a value that differs from the present one: 1 becomes 0.6, 8 becomes 78, and green
    /// becomes red while other colours become green. Colours are matched by the property's type
    /// because an unset Color? arrives as null. A type without a case gets its own value back, so a
    /// property of a new type needs a case here to be tested.
    /// </summary>
    private static object? Changed(object? value, Type type) =>
        value switch
        {
            float number => number == 1 ? 0.6f : number + 70,
            int => 15,
            bool flag => !flag,
            string text => $"it {text}",
            Enum choice => Enum.ToObject(type, Convert.ToInt32(choice) == 0 ? 1 : 0),
            _ when type == typeof(Color) || type == typeof(Color?) => value is Color { G: 1 }
                ? Red
                : new Color(0, 1, 0),
            _ => value,
        };

    /// <summary>
    /// Takes the largest difference of the three colour channels and ignores alpha: (127, 0, 128)
    /// against (120, 0, 130) gives 7.
    /// </summary>
    private static int Difference(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));
}

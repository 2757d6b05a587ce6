/*
 * Checks small helpers that share no state with one another: number formatting, float and angle
 * arithmetic, Bézier paths, and a few interface components. The arithmetic tests compare results
 * directly, and the path test tries random anchors as well. The component tests build widgets on
 * the inherited stage, where the order of set-up matters: a toggle comes before the component that
 * follows it, and a pager gets its content before it is refreshed.
 */
using CsCheck;

namespace Velmora.Presentation.Tests;

public class HelperTests : PresentationTest
{
    /// <summary>
    /// Masks are followed literally. The comma is not repeated for further thousands and appears
    /// even with no digit before it, as in ",123". Missing places are filled with zeros, and
    /// surplus decimals are cut off, not rounded: 1234.567 gives "1,234.56". Without a mask a
    /// double keeps at least one decimal, and NaN gives empty text.
    /// </summary>
    [Theory]
    [InlineData("", "", 1234L, "1234")]
    [InlineData("", "", long.MinValue, "-9223372036854775808")]
    [InlineData("", "", 12.5, "12.5")]
    [InlineData("", "", 3.0, "3.0")]
    [InlineData("", "", -0.25, "-0.25")]
    [InlineData("", "", 1e-10, "0.0")]
    [InlineData("", "", double.NaN, "")]
    [InlineData("000", "", 7L, "007")]
    [InlineData("000", "", 12345L, "12345")]
    [InlineData("0#", "", 7L, "07")]
    [InlineData("#,##0", "", 1234567L, "1234,567")]
    [InlineData("#,##0", "", 123L, ",123")]
    [InlineData("#,##0", "00", 1234.567, "1,234.56")]
    [InlineData("", "00", 1.5, "1.50")]
    public void Numbers_follow_their_masks(string integral, string fractional, object value, string expected)
    {
        var number = new NumericString(integral, fractional);
        // The boxed type picks the overload. Whole numbers in the data need the L suffix, because
        // unboxing an int as a double would throw.
        if (value is long whole)
            number.SetValue(whole);
        else
            number.SetValue((double)value);
        Assert.Equal(expected, number.ToString());
    }

    [Fact]
    public void A_changing_number_makes_no_garbage_and_leaves_the_previous_text_intact()
    {
        var number = new NumericString();
        number.SetValue(0.5);
        var previous = number.Text;

        var before = GC.GetAllocatedBytesForCurrentThread();
        number.SetValue(12.25);
        var current = number.Text;

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The texts are turned into strings only after the measurement, since that allocates. Had
        // both used the same buffer, the earlier one would now read "12.25".
        Assert.Equal(("0.5", "12.25"), (previous.ToString(), current.ToString()));
    }

    [Fact]
    public void Opposite_numbers_are_not_equal_and_can_be_interpolated_between()
    {
        // Comparing magnitudes alone would call these two equal.
        Assert.False(FloatMathUtils.EqualsByEpsilon(1.0, -1.0));
        Assert.Equal(0.75, FloatMathUtils.InverseLerp(-1, 1, 0.5));
    }

    [Fact]
    public void Steps_and_angles_come_round()
    {
        // Both limits belong to the range, so a step past 5 lands on 0 and a step below 0 lands on
        // 5.
        Assert.Equal((0, 5), (FloatMathUtils.RouletteStep(5, 1, 0, 5), FloatMathUtils.RouletteStep(0, -1, 0, 5)));
        // 550 less 360 is 190, and less another 360 is -170. Adding 360 to -30 gives 330.
        Assert.Equal((-170, 330), (FloatMathUtils.NormalizeAngle180(550), FloatMathUtils.NormalizeAngle360(-30)));
    }

    /// <summary>
    /// The first segment runs from (0, 0) to (2, 0). The others cross it, touch it with an end, lie
    /// along it, and pass beyond its end.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 1, 1, true)]
    [InlineData(1, 0, 1, 1, false)]
    [InlineData(1, 0, 3, 0, false)]
    [InlineData(3, -1, 3, 1, false)]
    public void Only_a_true_crossing_is_an_intersection(float x1, float y1, float x2, float y2, bool crosses) =>
        Assert.Equal(crosses, FloatMathUtils.SegmentsIntersect(new(0, 0), new(2, 0), new(x1, y1), new(x2, y2)));

    [Fact]
    public void A_path_ends_at_its_last_anchor_however_its_weights_round() =>
        Gen.Int[-100, 100]
            .Array[1, 12]
            .Sample(
                xs =>
                {
                    var path = new BezierPath(Vector3.Zero, 1);
                    // The index gives the height, so successive anchors never coincide, whatever
                    // the random x values are.
                    foreach (var (y, x) in xs.Index())
                        path.AddSegment(new(x, y + 1, 0));
                    // The largest float below 1 avoids the exact end, so the weights are really
                    // used, and their rounding must not carry the point away from the last anchor.
                    return Vector3.Distance(path.Lerp01(MathF.BitDecrement(1)), path[path.PointsCount - 1]) < 0.1f;
                },
                iter: 500
            );

    [Fact]
    public void Editing_a_path_keeps_it_smooth_at_its_anchors()
    {
        var path = new BezierPath(Vector3.Zero, 1);
        Assert.Equal(
            [-Vector3.UnitX, Vector3.Zero, Vector3.UnitX],
            [path.Lerp01(-1), path.Lerp01(0.5f), path.Lerp01(2)]
        );

        path.AddSegment(new(5, 0, 0));
        // Points 0, 3 and 6 are anchors and those between are controls. Moving control 2 turns
        // control 4 to the opposite side of anchor 3 at its own distance, the square root of 0.5.
        // Moving the anchor then carries both controls along.
        path[2] = new(0, 0, 0);
        path[3] += Vector3.UnitY;
        Assert.Equal((new Vector3(0, 1, 0), new Vector3(1 + MathF.Sqrt(0.5f), 1, 0)), (path[2], path[4]));

        path.RemoveAnchor(3);
        // The first removal takes three of the seven points. This one is ignored, because a single
        // segment of four points is left.
        path.RemoveAnchor(0);
        Assert.Equal((4, new Vector3(5, 0, 0)), (path.PointsCount, path[3]));
    }

    [Fact]
    public void Toggled_objects_follow_their_toggle_from_the_start()
    {
        var (whenOn, whenOff, toggle) = (stage.AddChild("On"), stage.AddChild("Off"), stage.Add<Toggle>());
        stage.Add(new CanvasToggledObjects { on = [whenOn], off = [whenOff] });
        Assert.Equal((false, true), (whenOn.Active, whenOff.Active));

        toggle.IsOn = true;
        Assert.Equal((true, false), (whenOn.Active, whenOff.Active));
    }

    [Fact]
    public void A_drop_down_selects_the_last_equal_option_and_forgets_its_listener_when_emptied()
    {
        var dropDown = new DropDown { Caption = Widget(stage, "Caption", new Label()) };
        List<int> heard = [];
        dropDown.Initialize(["a", "b"], heard.Add);
        Assert.Equal("a", dropDown.Caption.Text);

        // The options are now a, b, b. Selecting by value finds the last b, so the listener hears
        // 2 and not 1. The first selection, the missing option and the item added after
        // UnInitialize are not reported.
        dropDown.AddItem("b", selectOnAdd: true);
        dropDown.SelectOption("missing");
        dropDown.UnInitialize();
        dropDown.AddItem("c", selectOnAdd: true);

        Assert.Equal([2], heard);
        Assert.Equal("c", dropDown.Caption.Text);
    }

    [Fact]
    public void A_pager_that_is_set_up_again_turns_one_page_for_a_click()
    {
        var pager = Widget(stage, "Pager", new ScrollSnapEx { Next = Widget(stage, "Next", new Button()) });
        Assert.Equal(
            "Invalid configuration.",
            Assert.Throws<InvalidOperationException>(() => pager.Refresh(false)).Message
        );

        pager.Content = Widget(pager.Object, "Content", new Image()).Rectangle;
        pager.Content.Object.AddChild("First");
        host.Step();
        // Three pages are needed for the check: if setting up again attached a second click
        // listener, one click would turn to page 2, which two pages could not show.
        pager.Content.Object.AddChild("Second");
        pager.Content.Object.AddChild("Third");
        pager.Refresh(reset: true);
        pager.Next!.Click();

        Assert.Equal(1, pager.Page);
    }
}

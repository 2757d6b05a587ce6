/*
 * Plays painting runs from the first touch to the result screen and checks where paint lands, how
 * it is counted, which stars and marks it earns, and what a replay or an early exit leaves behind.
 * Tests start through Start, which fills in the same task for all modes, then act through the
 * player helper, the pointer, or touches handed straight to the strokes. Results are read from the
 * run's state and compared with the texture itself. Where timing matters, a test steps the frames
 * on its own instead of waiting for its turn.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Playthrough;

public sealed class PaintRunTests : SurfaceTest
{
    private const string Asked = "cherry";
    private const string Unasked = "teal";

    private PaintPlayer Player => field ??= new(Game);
    private int Percent => Run.Paint.PercentProgress.Get();
    private int PaintedTexels => Hub.Strokes.PaintableTexture!.Count(ColorChannel.Alpha, 1);

    [Theory]
    [InlineData(Paint_Free, 3)]
    [InlineData(Paint_OneColor, 1)]
    [InlineData(Paint_TwoColors, 1)]
    [InlineData(Paint_WholeColor, 1)]
    [InlineData(Paint_WholeAnyColorAndPattern, 1)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, 1)]
    public void A_task_done_as_asked_earns_three_stars_and_a_patch_of_the_wrong_colour_fewer(
        OrderMechanicsType task,
        int starsForThePatch
    )
    {
        Start(task);
        Player.Finish();
        // Kept for the second run as well, so the checks at the end rely on the game showing the
        // same view again.
        var result = Game.WaitFor<MechanicsCompletedView>().PaintTaskView;
        Assert.Equal(3, Stars);
        Assert.True(result.PaintTaskDoneImage.ActiveInHierarchy);
        // The brush mark belongs on the screen only in modes that ask for a brush.
        Assert.Equal(Run.Config.PaintMode.IsBrushRequired(), result.BrushTaskDoneImage.ActiveInHierarchy);
        Continue();

        Start(task);
        Player.PickColor(Unasked);
        // The task asks for 50 % in another colour, so 17 % of this one earns the lowest score,
        // except in free painting, where nothing can be wrong.
        Player.Spray(17);
        Player.HandIn();
        Assert.Equal(starsForThePatch, Stars);
        Assert.Equal(task != Paint_Free, result.PaintTaskFailedImage.ActiveInHierarchy);
    }

    [Fact]
    public void Paint_lands_under_a_stroke_that_starts_on_the_model_and_nowhere_else()
    {
        Start(Paint_OneColor);
        Player.WaitForTurn();
        // With rotation on, the drag turns the camera and even the click on the model leaves no
        // paint.
        Game.Tap(Player.Controls.RotateToggle);
        var rig = Hub.CameraController;
        Assert.All(Hub.ModelView.Fragments, fragment => Assert.False(fragment.Renderer.Enabled));

        var view = rig.Rotation;
        Game.Host.Drag(Beside, Middle);
        Game.Run(1);
        Game.Host.Click(Middle);
        Assert.NotEqual(view, rig.Rotation);
        Assert.Equal(0, PaintedTexels);

        view = rig.Rotation;
        // Picking a brush ends the rotating: the next drag paints and the view stays where it is.
        Player.PickBrush("spray_fine");
        Game.Host.Drag(Middle, Middle + new Vector2(40, 0));
        Assert.Equal(
            Texel.From(EngineHelper.RgbaToColor(Run.Config.PaintColor!.color)),
            TexelUnder(Middle + new Vector2(20, 0))
        );
        // Level with the middle of the stroke but 40 pixels to the side, so the fine spray must
        // not reach it.
        Assert.Equal(default, TexelUnder(Middle + new Vector2(20, 40)));
        Assert.Equal(0, Rotations.Angle(view, rig.Rotation), 0.1f);

        var sprayed = PaintedTexels;
        Player.PickBrush("hearts");
        // Set apart from the sprayed line, so that the stamp adds new texels instead of only
        // covering painted ones.
        Game.Host.Click(Middle - new Vector2(30, 30));
        Assert.True(PaintedTexels > sprayed);

        Game.Host.Click(Middle);
        var used = Game.View<PaintTaskController>().UsedBrushes;
        // Listed in order of use. The wide spray comes first although nothing was painted with it,
        // and the two clicks with the hearts make one entry with two usages.
        Assert.Equal(["spray_wide", "spray_fine", "hearts"], used.Select(brush => brush.BrushData.Name));
        Assert.Equal(2, used[^1].UsagesAmount);
    }

    [Theory]
    [InlineData("guitar")]
    [InlineData("tractor")]
    public void The_counted_share_is_the_painted_area_and_can_pass_the_threshold(string model)
    {
        Start(Paint_WholeColor, model);
        // All three shares are reached in one run, so an error that builds up from stroke to
        // stroke would show.
        foreach (var percent in (int[])[30, 60, (int)Run.MechanicsInfo.PaintProgressBarTreshold])
        {
            Player.Spray(percent);
            Assert.Equal(PercentOfArea(paint => paint.A >= 128), Percent, tolerance: 3f);
        }
        Assert.Equal(1, Run.Progress.Get());
    }

    [Fact]
    public void A_touch_before_the_surface_is_counted_reads_as_nothing_and_finishing_is_offered_only_as_a_stroke_ends()
    {
        Start(Paint_Free);
        Run.MechanicsInfo.PaintMinPaintedAreaPercent = 1;
        // Stops in the very frame the model is ready, before the area is measured. Waiting for the
        // turn as usual would miss this moment.
        Game.RunUntil(Run.Paint.ModelReady.Get);
        Assert.False(Game.View<PaintTaskController>().AreaCounter.IsMeasured);
        Stroke();
        TouchNow(InputEvent.OnMouseUp, Middle);
        Assert.Equal((0, false), (Percent, Run.Paint.ReadyToComplete.Get()));

        // One frame is enough for the measuring, after which the same stroke counts.
        Game.Step();
        Stroke();
        Assert.InRange(Percent, 2, 30);
        // The goal of 1 % is already passed, but the button has to wait for the pointer to come
        // up.
        Assert.False(Player.Controls.ShowFinishButton.IsUsable);
        TouchNow(InputEvent.OnMouseUp, Middle);
        Assert.True(Player.Controls.ShowFinishButton.IsUsable);

        // Leaves the pointer down, so that the caller can check the state before the release.
        void Stroke()
        {
            TouchNow(InputEvent.OnMouseDown, Middle - new Vector2(30, 0));
            TouchNow(InputEvent.OnMouseMove, Middle + new Vector2(30, 0));
        }
    }

    [Fact]
    public void Giving_up_a_replay_brings_back_the_painting_and_its_stars_however_soon_and_however_often()
    {
        Start(Paint_WholeAnyColorAndPatternColor);
        Player.Spray(17);
        Player.PickBrush("stars");
        Player.Stamp(1);
        // Taken before the painting is handed in, to be compared pixel by pixel with what comes
        // back after each replay.
        var painting = Hub.Strokes.PaintableTexture!.CopyOut().Pixels;
        Player.HandIn();
        Assert.Equal(2, Stars);

        // First while the camera is still on its way, and twice over; then after painting something else.
        Action[] beforeLeaving = [Run.OnExit, () => Player.Spray(5)];
        foreach (var act in beforeLeaving)
        {
            Replay();
            act();
            Run.OnExit();
            Game.RunUntil(Run.Completed.Get);

            // The path holds the name of the model, so it fits only the teapot that Start uses by
            // default.
            var shown = Hub.ModelView.Object.Find("teapot/PaintingModel")!.Get<MeshRenderer>().Material!;
            Assert.Equal((2, 2, true), (Stars, Run.Paint.SuccessCriterias, Run.Paint.CompletePaintTask.Get()));
            Assert.True(painting.AsSpan().SequenceEqual(shown.GetTexture(PaintHelper.PaintMaterialLayer)!.Pixels));
        }
    }

    [Fact]
    public void A_replay_starts_with_neither_task_done_and_marks_only_what_it_does()
    {
        (bool, bool) Marks() => (Run.Paint.CompletePaintTask.Get(), Run.Paint.CompleteBrushTask.Get());
        // The hearts earn the brush mark here although the task names the stars.
        Start(Paint_WholeAnyColorAndPatternColor);
        Player.Spray(17);
        Player.PickBrush("hearts");
        Player.Stamp(1);
        Player.HandIn();
        Assert.Equal((2, (true, true)), (Stars, Marks()));

        Replay();
        Assert.Equal((false, false), Marks());
        Player.Spray(17);
        Player.HandIn();
        // Only the colour was done this time; a brush mark carried over from the first run would
        // show as true.
        Assert.Equal((1, (true, false)), (Run.Paint.SuccessCriterias, Marks()));
    }

    [Theory]
    [InlineData(Paint_Free)]
    [InlineData(Clean)]
    public void A_run_left_while_the_camera_is_on_its_way_never_calls_back(OrderMechanicsType mechanic)
    {
        Start(mechanic);
        // Held on to, because the view is checked after the run has been left.
        var hub = Hub;
        Assert.False(hub.IsListening);
        Run.OnExit();
        Run.OnExitConfirm();
        // Long enough for a late camera callback to arrive and wrongly start the listening.
        Game.Run(2);

        Assert.False(hub.IsListening);
        Assert.Null(hub.Strokes.PaintableTexture);
    }

    [Fact]
    public void The_panels_offer_what_has_been_earned_and_only_one_is_open_at_a_time()
    {
        Game.StartRun(Paint_Free, adjust: config => config.InventoryFull = false);
        Player.WaitForTurn();
        var (controls, brushes) = (Player.Controls, Player.Controls.SelectBrushPanel);
        Game.Tap(controls.BrushButton);
        Game.Run(0.5f);
        Assert.Equal(
            ["spray_wide", "spray_fine", "dots"],
            brushes.BrushButtons.Where(Game.CanClick).Select(button => button.Name)
        );

        Game.Tap(controls.ColorButton);
        Game.Run(0.5f);
        Assert.False(brushes.IsRunning);
        // Without a locked colour the next check would not show that locked ones refuse a click.
        Assert.Contains(Run.ColorInstances, color => color.Disabled);
        Assert.All(
            Run.ColorInstances,
            color => Assert.Equal(!color.Disabled, Game.CanClick(Game.View<ColorButtonView>(color)))
        );

        Game.Back();
        Game.Run(0.5f);
        Assert.Equal(OrvikViewType.Mechanics_MechanicsView, Game.Shown[^1]);
    }

    [Fact]
    public void A_second_colour_chosen_before_the_palette_has_closed_is_the_one_that_holds()
    {
        Start(Paint_Free);
        Player.WaitForTurn();
        Game.Tap(Player.Controls.ColorButton);
        Game.Run(0.5f);
        Game.Tap(Game.View<ColorButtonView>(Run.ColorInstances[1]).ColorButton);
        // Comes with no wait after the first choice, while the palette is still closing. The later
        // choice must win, and the double closing must not leave the input locked or a view too
        // many.
        Game.Tap(Game.View<ColorButtonView>(Run.ColorInstances[2]).ColorButton);
        Game.Run(1);

        Assert.Same(Run.ColorInstances[2], Run.Paint.SelectedColor.Get());
        Assert.Equal(OrvikViewType.Mechanics_MechanicsView, Game.Shown[^1]);
        Assert.False(Game.InputLocked);
    }

    [Theory]
    [InlineData(TutorStepType.MechanicPaint, Paint_WholeColor, 4)]
    [InlineData(TutorStepType.MechanicPaintBrush, Paint_WholeAnyColorAndPatternColor, 2)]
    public void A_lesson_holds_the_brush_while_it_talks_and_leaves_the_screen_as_it_was(
        TutorStepType lesson,
        OrderMechanicsType task,
        int tooltips
    )
    {
        // The lesson has to be armed before the run starts, so that it is waiting when the run
        // begins.
        var (step, reports) = (Arm(lesson), 0);
        Game.Player.Tutor.OnTutorStepCompleted += _ => reports++;
        Start(task);
        Game.RunUntil(Run.Paint.ModelReady.Get);
        Game.Step();
        // Crosses the model while the lesson talks, so paint here would mean that the brush is not
        // held.
        Game.Host.Drag(Middle + new Vector2(0, 50), Middle + new Vector2(30, 50));
        Assert.Equal(0, PaintedTexels);

        Player.Finish();
        Assert.Equal((3, tooltips), (Stars, reports));
        Assert.Contains(step.info, Game.Player.Tutor.completed);
        // A scale other than one would be left over from the lesson.
        Assert.Equal(Vector3.One, Player.Controls.PaintTaskView.Object.LocalScale);
        Assert.Equal(Vector3.One, Player.Controls.PaintingButtons.LocalScale);
    }

    /// <summary>
    /// The colours, share and brush are set whatever the mode, which picks out those it needs.
    /// </summary>
    private void Start(OrderMechanicsType task, string model = "teapot") =>
        Game.StartRun(
            task,
            model,
            adjust: config =>
            {
                (config.PaintColor, config.PaintColor2, config.PaintPercent) = (Paint(Asked), Paint("lemon"), 50);
                config.PaintBrush = Game.Player.BrushInfoSet.GetById("stars");
            }
        );

    /// <summary>
    /// Fails at once if no colour has this id.
    /// </summary>
    private ColorInfo Paint(string id) => Run.ColorInstances.First(color => color.GetId() == id).Info;
}

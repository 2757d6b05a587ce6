/*
 * Tests the lessons that explain each kind of mechanics, each started alone through a TestRun.
 * Start begins a run and lets one frame pass, so that the lesson can put up its tooltip. Confirm
 * then closes tooltips in the given order, while calls on Mechanics and run.Snap stand for what
 * the player does. Many tests act while a tooltip is still open, since a lesson must neither miss
 * such progress nor keep input or the clock locked.
 */
using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Game.Tests;

public class LessonTests
{
    /// <summary>
    /// With init off, Intro01 does not start by itself, and the introduction stays out of the way
    /// of the lesson under test.
    /// </summary>
    private readonly TestGame game = new TestGame
    {
        Tutorial = true,
        Setup = () =>
            Context
                .GetInfoSetIdGeneric<TutorStepInfo, TutorStepType>("tutorSteps")
                .GetById(TutorStepType.Intro01)
                .init = false,
    }.Start();

    private readonly List<string> reports = [];
    private readonly TestRun run;

    /// <summary>
    /// The field initialisers have run by now, so the game is started and its Tutor exists to
    /// subscribe to.
    /// </summary>
    public LessonTests()
    {
        run = new TestRun(game);
        Tutor.OnTutorStepCompleted += reports.Add;
    }

    private Tutor Tutor => game.Player.Tutor;
    private Mechanics Mechanics => run.Mechanics;

    [Fact]
    public void The_second_swipe_waits_for_both_the_camera_and_the_tooltip()
    {
        Start(Assemble_Default);
        // Only the vertical swipe is being taught, so the other axis is locked. Later the locks
        // are swapped for the horizontal one.
        Assert.True(Mechanics.LockInput.Get() && Mechanics.AxisXLocked.Get());
        Confirm("MechanicAssemble.01");
        Assert.Equal([TutorAssembleHandViewType.SwipeVert], Hand());

        run.Snap();
        Confirm("MechanicAssemble.03");
        Mechanics.OnFocusComplete();
        // The tooltip is gone and the camera has arrived, but input stays locked for a moment:
        // still at 0.6 seconds, no longer at 0.8.
        game.Tick(0.6);
        Assert.True(Mechanics.LockInput.Get() && Mechanics.AxisYLocked.Get() && !Mechanics.AxisXLocked.Get());
        game.Tick(0.2);
        Assert.False(Mechanics.LockInput.Get());
        Assert.Equal([TutorAssembleHandViewType.SwipeHorz], Hand());

        run.Snap();
        Assert.Equal(["align Y", "align X"], run.Calls);
        TutorialAssert.NothingIsHeld(game);

        List<TutorAssembleHandViewType> Hand() =>
            game.Models<TutorAssembleHandViewType>(OrvikViewType.Tutor_TutorAssembleHandView);
    }

    [Fact]
    public void Snaps_behind_the_tooltips_are_counted()
    {
        Start(Assemble_Default);
        // This snap comes before the first tooltip is closed, and the next before the third one
        // is. Each must still count, or the lesson would wait for a swipe that has already been
        // made.
        run.Snap();
        Mechanics.OnFocusComplete();
        Confirm("MechanicAssemble.01");
        run.Snap();
        Confirm("MechanicAssemble.03");

        Assert.Equal(["MechanicAssemble_1", "MechanicAssemble_2", "MechanicAssemble_3", "MechanicAssemble_4"], reports);
        TutorialAssert.NothingIsHeld(game);
    }

    [Theory]
    [InlineData(Assemble_Default, TutorStepType.MechanicAssemble)]
    [InlineData(Assemble_Turnover_Timer, TutorStepType.MechanicTurnover)]
    [InlineData(Assemble_Timer, TutorStepType.MechanicAssembleTimer)]
    [InlineData(Clean_Timer, TutorStepType.MechanicClean)]
    [InlineData(Paint_WholeColor, TutorStepType.MechanicPaint)]
    [InlineData(Paint_WholeAnyColorAndPatternColor, TutorStepType.MechanicPaintBrush)]
    public void A_run_that_completes_behind_a_tooltip_ends_its_lesson(OrderMechanicsType type, TutorStepType lesson)
    {
        Start(type);
        Assert.NotNull(Tutor.Tooltip);

        // The tooltip is deliberately left open: completing the run has to close the lesson, mark
        // it completed and release the input.
        Mechanics.OnMechanicsCompleted();
        game.Tick();

        Assert.Equal([lesson], Tutor.completed.Select(step => step.id));
        Assert.False(game.InputLocked);
        TutorialAssert.NothingIsHeld(game);
    }

    [Theory]
    [InlineData(Assemble_Timer, "MechanicAssembleTimer.01")]
    [InlineData(Clean_Timer, "MechanicClean.01")]
    [InlineData(Assemble_Turnover_Timer, "MechanicTurnover.02")]
    public void The_clock_waits_for_the_last_tooltip(OrderMechanicsType type, string tooltip)
    {
        Start(type);
        // The turnover lesson is expected to be at its tooltip .02 when Confirm runs, without .01
        // having been confirmed, so the part is turned over first. The call is made for the other
        // two types as well.
        Mechanics.Assemble.OnRotateTurnover();
        game.Tick();
        Assert.False(Mechanics.Timer.IsStarted);

        Confirm(tooltip);

        Assert.True(Mechanics.Timer.IsStarted);
    }

    [Fact]
    public void The_paint_lesson_points_at_the_finish_button_once_enough_is_painted()
    {
        Start(Paint_WholeColor);
        Confirm("MechanicPaint.01", "MechanicPaint.02", "MechanicPaint.03");
        // Between the third tooltip and the moment enough is painted, the lesson must leave the
        // player free to paint.
        TutorialAssert.NothingIsHeld(game);

        Mechanics.Paint.ReadyToComplete.SetTrue();
        // Single also demands that no other decoration bounces at the same time.
        Assert.Equal(
            OrvikViewComponentType.Mechanics_MechanicsViewPaint_ShowFinishButton,
            Tutor.Decorations.Single(decoration => decoration.Bounce).ComponentRef.Type
        );
        Confirm("MechanicPaint.04");

        Assert.Equal(["MechanicPaint_1", "MechanicPaint_2", "MechanicPaint_3", "MechanicPaint_4"], reports);
        TutorialAssert.NothingIsHeld(game);
    }

    [Fact]
    public void The_brush_lesson_does_not_come_back_after_a_restart()
    {
        Start(Paint_WholeAnyColorAndPatternColor);
        Confirm("MechanicPaintBrush.01", "MechanicPaintBrush.02");
        // Number 2 is never reported in this run, yet the lesson has to count as done after the
        // restart.
        Assert.Equal(["MechanicPaintBrush_1", "MechanicPaintBrush_3"], reports);
        game.Restart();

        // A new TestRun is made for the restarted game, as the field was set up before the
        // restart.
        new TestRun(game).Start(Paint_WholeAnyColorAndPatternColor);
        game.Tick();

        Assert.Null(Tutor.Tooltip);
    }

    [Fact]
    public void A_delayed_hand_appears_only_if_its_tooltip_is_still_there()
    {
        var delay = Tutor.TutorInfo.HandPointerDisplayDelay;
        Tutor.TooltipShow("Intro.22", pointer: true);
        // In units of the delay, the first tooltip opens at 0 and is replaced at 0.6. At 1.2 its
        // hand would be overdue, but its tooltip is gone, and the second one's hand is not due
        // until 1.6. At 1.8 that hand is there, and it is the only one.
        game.Tick(delay * 0.6);
        Tutor.TooltipShow("Intro.24", pointer: true);
        game.Tick(delay * 0.6);
        Assert.DoesNotContain(OrvikViewType.Tutor_TutorHandPointerView, game.Shown);

        game.Tick(delay * 0.6);
        Assert.Equal(
            [Tutor.TooltipDecoration!],
            game.Models<ComponentDecoration>(OrvikViewType.Tutor_TutorHandPointerView)
        );

        Tutor.TooltipHide();
        TutorialAssert.NothingIsHeld(game);
    }

    private void Start(OrderMechanicsType type)
    {
        run.Start(type);
        game.Tick();
    }

    private void Confirm(params string[] tooltips)
    {
        // Checking the id before closing makes the order of the tooltips part of the test, and a
        // missing tooltip fails here as null. The frame afterwards lets the lesson show the next
        // one.
        foreach (var id in tooltips)
        {
            Assert.Equal(id, Tutor.Tooltip?.id);
            Tutor.TooltipHide();
            game.Tick();
        }
    }
}

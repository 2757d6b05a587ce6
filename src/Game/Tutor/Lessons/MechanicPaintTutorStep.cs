/*
 * Walks through task, tools and finish button in turn, with input locked while each tooltip is up
 * and free only while the player paints. The base class runs this script beside its own wait for
 * the end of the run, which also passivates the step.
 */
namespace Velmora.Game;

/// <summary>Explains painting a model in one colour: the task, the tools and the finish button.</summary>
public class MechanicPaintTutorStep : LessonTutorStep
{
    protected override bool MechanicTypeFilter() => Config.PaintMode == PaintMode.WholeColor;

    protected override IEnumerable<TutorWait> Lesson()
    {
        yield return StageAwait();
        Hold(Mechanics.LockInput);
        yield return TooltipAwait("MechanicPaint.01");
        StepCompleted(1);

        yield return ExplainAwait("MechanicPaint.02", OrvikViewComponentType.Mechanics_MechanicsViewPaint_TaskView);
        RemoveDecorations();
        StepCompleted(2);

        yield return ExplainAwait(
            "MechanicPaint.03",
            OrvikViewComponentType.Mechanics_MechanicsViewPaint_PaintingButtons
        );
        Release(Mechanics.LockInput);
        RemoveDecorations();
        StepCompleted(3);

        // The current value counts, so a model that is ready already brings the last tooltip up at
        // once.
        yield return HolderAwaitValue(Mechanics.Paint.ReadyToComplete, true);
        Hold(Mechanics.LockInput);
        yield return ExplainAwait(
            "MechanicPaint.04",
            OrvikViewComponentType.Mechanics_MechanicsViewPaint_ShowFinishButton
        );
        StepCompleted(4);
        Passivate();
    }
}

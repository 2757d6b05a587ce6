namespace Velmora.Game;

/// <summary>Explains the task that asks for a coat of one colour and a pattern in another.</summary>
public class MechanicsPaintBrushTutorStep : LessonTutorStep
{
    protected override bool MechanicTypeFilter() => Config.PaintMode == PaintMode.WholeAnyColorAndPatternColor;

    protected override IEnumerable<TutorWait> Lesson()
    {
        yield return StageAwait();
        Hold(Mechanics.LockInput);
        yield return ExplainAwait(
            "MechanicPaintBrush.01",
            OrvikViewComponentType.Mechanics_MechanicsViewPaint_TaskView
        );
        RemoveDecorations();
        StepCompleted(1);

        yield return ExplainAwait(
            "MechanicPaintBrush.02",
            OrvikViewComponentType.Mechanics_MechanicsViewPaint_PaintingButtons
        );
        StepCompleted(3);
        Passivate();
    }
}

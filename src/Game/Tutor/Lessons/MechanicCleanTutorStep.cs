namespace Velmora.Game;

/// <summary>Explains cleaning, and keeps the player in the first clean run to its end.</summary>
public class MechanicCleanTutorStep : LessonTutorStep
{
    protected override bool MechanicTypeFilter() =>
        Config.Mechanics == MechanicsType.Clean && Mechanics.IsFirstMechanicsStart;

    protected override IEnumerable<TutorWait> Lesson()
    {
        Hold(Mechanics.ExitDisabled, Mechanics.Timer.LockStart);
        yield return StageAwait();

        Hold(Mechanics.LockInput);
        yield return TooltipAwait("MechanicClean.01");
        Release(Mechanics.LockInput);
        Release(Mechanics.Timer.LockStart);
        StepCompleted(1);
    }

    protected override void OnRunCompleted() => StepCompleted(2);
}

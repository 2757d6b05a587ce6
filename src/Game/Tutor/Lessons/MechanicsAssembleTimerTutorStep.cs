/*
 * Locks the clock, waits for the run's view, and passivates once the tooltip is closed.
 */
namespace Velmora.Game;

/// <summary>Explains the clock before it starts.</summary>
public class MechanicsAssembleTimerTutorStep : LessonTutorStep
{
    protected override bool MechanicTypeFilter() => Config.OrderMechanicsType == OrderMechanicsType.Assemble_Timer;

    protected override IEnumerable<TutorWait> Lesson()
    {
        // Taken before the wait for the view, so the clock cannot start meanwhile.
        Hold(Mechanics.Timer.LockStart);
        yield return StageAwait();
        yield return TooltipAwait("MechanicAssembleTimer.01");
        StepCompleted(1);
        Passivate();
    }
}

/*
 * Keeps the clock locked from the start of the run until the player has turned the piece and
 * closed the second tooltip.
 */
namespace Velmora.Game;

/// <summary>Has the player turn a piece over before the clock, if there is one, starts.</summary>
public class MechanicTurnoverTutorStep : LessonTutorStep
{
    protected override bool MechanicTypeFilter() => Config.AssembleMode == AssembleMode.Turnover;

    protected override IEnumerable<TutorWait> Lesson()
    {
        Hold(Mechanics.Timer.LockStart, Mechanics.ExitDisabled);
        Mechanics.AssembleTurnoverBouncing.SetTrue();
        TooltipShow("MechanicTurnover.01");
        StepCompleted(1);

        // The turn moves the lesson on, not the closing of the first tooltip, so input stays
        // unlocked here.
        yield return EventAwait(Mechanics.Events, MechanicsEvent.MechanicsAssembleRotateTurnover);
        Mechanics.AssembleTurnoverBouncing.SetFalse();
        StepCompleted(2);
        yield return TooltipAwait("MechanicTurnover.02");
        Passivate();
    }

    protected override void OnRelease() => Mechanics.AssembleTurnoverBouncing.SetFalse();
}

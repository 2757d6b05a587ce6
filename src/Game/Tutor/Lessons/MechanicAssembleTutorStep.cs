namespace Velmora.Game;

/// <summary>
/// Teaches assembling on a model of three pieces: one swipe up joins the first pair, one sideways the rest.
/// </summary>
public class MechanicAssembleTutorStep : LessonTutorStep
{
    private const OrvikViewType HandView = OrvikViewType.Tutor_TutorAssembleHandView;

    /// <summary>Seconds that the camera needs to come round to the second pair.</summary>
    private const float RealignSeconds = 0.7f;

    protected override MechanicsEvent Trigger => MechanicsEvent.FirstMechanicsTypeStart;

    private int Snaps => Mechanics.Assemble.TotalSnapCount;

    protected override bool MechanicTypeFilter() => Config.OrderMechanicsType == OrderMechanicsType.Assemble_Default;

    // Pieces can snap while a tooltip is up, so the lesson goes by the count of snaps and not by their events alone.
    protected override IEnumerable<TutorWait> Lesson()
    {
        Hold(Mechanics.ExitDisabled);
        yield return StageAwait();
        Hold(Mechanics.HelpDisabled, Mechanics.LockInput);
        Run(GuideCamera());

        yield return TooltipAwait("MechanicAssemble.01");
        StepCompleted(1);
        Release(Mechanics.LockInput);
        if (Snaps < 1)
        {
            ViewShow(HandView, TutorAssembleHandViewType.SwipeVert);
            yield return SnapAwait();
            ViewHide(HandView);
        }
        StepCompleted(2);

        Hold(Mechanics.LockInput);
        yield return TooltipAwait("MechanicAssemble.03");
        StepCompleted(3);
        Release(Mechanics.LockInput);
        if (Snaps < 2)
        {
            ViewShow(HandView, TutorAssembleHandViewType.SwipeHorz);
            yield return SnapAwait();
        }
        StepCompleted(4);
        Passivate();
    }

    protected override void OnRelease() => Mechanics.AxisUnlock();

    /// <summary>Lines up each pair in turn, and lets the camera move only the way that joins it.</summary>
    private IEnumerable<TutorWait> GuideCamera()
    {
        if (Snaps < 1)
        {
            Align(TutorInfo.MechanicAssembleAxis1);
            Mechanics.AxisLockX();
            yield return SnapAwait();
        }

        Hold(Mechanics.LockInput);
        yield return EventAwait(Mechanics.Events, MechanicsEvent.CameraFocusCompleted);
        Mechanics.AxisUnlock();
        if (Snaps < 2)
        {
            Align(TutorInfo.MechanicAssembleAxis2);
            Mechanics.AxisLockY();
        }

        yield return Delay(RealignSeconds);
        Release(Mechanics.LockInput);
    }

    private TutorWait SnapAwait() => EventAwait(Mechanics.Events, MechanicsEvent.MechanicsAssembleSnap);

    private void Align(Axis2D axis) =>
        Mechanics.Assemble.Executor?.AlignGroupsOnAxis(TutorInfo.MechanicAssembleModelTopFragment, axis);
}

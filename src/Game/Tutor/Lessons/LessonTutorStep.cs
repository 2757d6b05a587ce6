namespace Velmora.Game;

/// <summary>
/// A step that lies in wait for the first run of its kind, and explains it. No lesson outlasts a completed run.
/// </summary>
public abstract class LessonTutorStep : TutorStep
{
    protected virtual MechanicsEvent Trigger => MechanicsEvent.MechanicsStarted;
    protected MechanicsConfig Config => Mechanics.Config;

    /// <summary>Whether the current run is one that this lesson explains.</summary>
    protected abstract bool MechanicTypeFilter();

    protected abstract IEnumerable<TutorWait> Lesson();

    protected virtual void OnRunCompleted() { }

    protected sealed override IEnumerable<TutorWait> Script()
    {
        yield return EventAwait(Mechanics.Events, Trigger, MechanicTypeFilter);
        Run(Lesson());

        yield return EventAwait(Mechanics.Events, MechanicsEvent.MechanicsCompleted, MechanicTypeFilter);
        OnRunCompleted();
        Passivate();
    }

    protected TutorWait StageAwait() => ViewAwaitShow(OrvikViewType.Mechanics_MechanicsView);

    /// <summary>
    /// Shows a tooltip about an element, which pulses until <see cref="TutorStep.RemoveDecorations"/>.
    /// </summary>
    protected TutorWait ExplainAwait(string tooltipId, OrvikViewComponentType element)
    {
        var closed = TooltipAwait(tooltipId);
        Decorate(element, bounce: true);
        return closed;
    }
}

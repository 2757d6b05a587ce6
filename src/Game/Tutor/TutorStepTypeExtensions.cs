/*
 * Turns a step type into the object that plays it. Each call builds a new instance, so a step's
 * scripts, locks and decorations are never shared between two calls. Nothing is set on the
 * instance here, and GetId reads info, which has to be in place before the id is asked for.
 */
namespace Velmora.Game;

/// <summary>Which class plays which tutorial step.</summary>
public static class TutorStepTypeExtensions
{
    /// <summary>
    /// Undefined, like a type with no arm here, gives null instead of throwing, so the caller has
    /// to check.
    /// </summary>
    public static TutorStep? CreateStep(this TutorStepType type) =>
        type switch
        {
            TutorStepType.Intro01 => new Intro01TutorStep(),
            TutorStepType.Intro03 => new Intro03TutorStep(),
            TutorStepType.Intro05 => new Intro05TutorStep(),
            TutorStepType.Intro09 => new Intro09TutorStep(),
            TutorStepType.Intro12 => new Intro12TutorStep(),
            TutorStepType.Intro16 => new Intro16TutorStep(),
            TutorStepType.Intro18 => new Intro18TutorStep(),
            TutorStepType.Intro21 => new Intro21TutorStep(),
            TutorStepType.Intro24 => new Intro24TutorStep(),
            TutorStepType.MechanicAssemble => new MechanicAssembleTutorStep(),
            TutorStepType.MechanicClean => new MechanicCleanTutorStep(),
            TutorStepType.MechanicPaint => new MechanicPaintTutorStep(),
            TutorStepType.MechanicPaintBrush => new MechanicsPaintBrushTutorStep(),
            TutorStepType.MechanicTurnover => new MechanicTurnoverTutorStep(),
            TutorStepType.MechanicAssembleTimer => new MechanicsAssembleTimerTutorStep(),
            _ => null,
        };
}

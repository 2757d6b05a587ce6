namespace Velmora.Game;

/// <summary>The tutorial steps. The names are saved and reported to analytics.</summary>
public enum TutorStepType
{
    Undefined,
    Intro01,
    Intro03,
    Intro05,
    Intro09,
    Intro12,
    Intro16,
    Intro18,
    Intro21,
    Intro24,
    MechanicAssemble,
    MechanicClean,
    MechanicPaint,
    MechanicPaintBrush,
    MechanicTurnover,
    MechanicAssembleTimer,
}

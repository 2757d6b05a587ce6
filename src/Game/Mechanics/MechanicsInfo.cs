namespace Velmora.Game;

/// <summary>Settings shared by all runs. "GJ" is the good-job praise that pops up while the player works.</summary>
public class MechanicsInfo : AbstractEntity
{
    /// <summary>The lowest result that too many steps can lead to.</summary>
    public int MinStars;
    public int MaxStars;

    public bool CleanAutoRotation;

    /// <summary>The cleaned share at which the mud counts as gone.</summary>
    public int CleanMinAreaPercent;

    /// <summary>Seconds of wiping without progress before a bad reaction.</summary>
    public float CleanCheckBadReactionDelay;

    public bool PaintAutoRotation;
    public float PaintRotationSpeed;

    /// <summary>The colour shares that a task may ask for.</summary>
    public int[] PaintModePercents = [];

    /// <summary>The painted share from which the player may finish.</summary>
    public float PaintMinPaintedAreaPercent;
    public int PaintOkPercentDeviation;

    /// <summary>The painted share at which the progress bar is full.</summary>
    public float PaintProgressBarTreshold;

    /// <summary>Mechanics whose first run does not open the help, because a lesson explains them.</summary>
    public MechanicsType[] MechanicsInfoViewSkipForMechanics = [];

    /// <summary>The least seconds between two praises.</summary>
    public float GJCooldown;
    public float GJPaintInterval;
    public float GJCleanInterval;
    public int GJTextsCount;

    /// <summary>The seconds left at which the timer starts to blink.</summary>
    public float BlinkTimerThreshold;
}

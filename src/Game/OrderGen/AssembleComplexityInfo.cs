namespace Velmora.Game;

/// <summary>How hard assemble orders are once so many of them have been started.</summary>
public class AssembleComplexityInfo : AbstractEntity
{
    public int orders;

    public int assembleFragmentsMin;
    public int assembleFragmentsMax;
    public int assembleTurnoverFragmentsMin;
    public int assembleTurnoverFragmentsMax;
    public int assembleTurnoverCountMin;
    public int assembleTurnoverCountMax;
    public int assembleTurnoverStateCountMin;
    public int assembleTurnoverStateCountMax;

    /// <summary>Spare turns before the first star is lost (A), and from there to the second (B).</summary>
    public int assembleCoeffA;
    public int assembleCoeffB;

    public int assembleTimer;
    public int assembleTurnoverTimer;

    /// <summary>Shares of the time that are left when the first star (A) and the second (B) are lost.</summary>
    public float assembleTimerCoeffA;
    public float assembleTimerCoeffB;
}

namespace Velmora.Game;

/// <summary>How hard clean orders are once so many of them have been started.</summary>
public class CleanComplexityInfo : AbstractEntity
{
    public int orders;

    public int cleanParticlesMin;
    public int cleanParticlesMax;
    public float cleanRotationSpeedX;
    public float cleanRotationSpeedY;
    public float cleanBrushSize;

    /// <summary>
    /// The wiping allowed for three stars (A) and for two (B), per brush print that fits on the model.
    /// </summary>
    public int cleanCoeffA;
    public int cleanCoeffB;

    public int cleanTimer;

    /// <summary>Shares of the time that are left when the first star (A) and the second (B) are lost.</summary>
    public float cleanTimerCoeffA;
    public float cleanTimerCoeffB;
}

namespace Velmora.Game;

/// <summary>A row of the paint star table: in this mode, meeting so many criteria earns so many stars.</summary>
public class PaintMechanicsResultInfo : AbstractEntity
{
    public PaintMode PaintMode;
    public int CriteriasAmount;
    public int StarsAmount;
}

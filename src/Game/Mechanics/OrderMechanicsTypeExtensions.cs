using static Velmora.Game.OrderMechanicsType;

namespace Velmora.Game;

/// <summary>What follows from the mechanic of an order.</summary>
public static class OrderMechanicsTypeExtensions
{
    public static bool IsNone(this OrderMechanicsType type) => type == None;

    public static bool IsTimerMechanics(this OrderMechanicsType type) =>
        type is Assemble_Timer or Assemble_Turnover_Timer or Clean_Timer;

    public static MechanicsType GetMechanicsType(this OrderMechanicsType type) =>
        type switch
        {
            >= Paint_Free and <= Paint_WholeAnyColorAndPatternColor => MechanicsType.Paint,
            Clean or Clean_Timer => MechanicsType.Clean,
            _ => MechanicsType.Assemble,
        };

    public static AssembleMode GetAssembleMode(this OrderMechanicsType type) =>
        type is Assemble_Turnover or Assemble_Turnover_Timer ? AssembleMode.Turnover : AssembleMode.Default;

    public static PaintMode GetPaintMode(this OrderMechanicsType type) =>
        type switch
        {
            Paint_OneColor => PaintMode.OneColor,
            Paint_TwoColors => PaintMode.TwoColors,
            Paint_WholeColor => PaintMode.WholeColor,
            Paint_WholeAnyColorAndPattern => PaintMode.WholeAnyColorAndPattern,
            Paint_WholeAnyColorAndPatternColor => PaintMode.WholeAnyColorAndPatternColor,
            _ => PaintMode.Free,
        };

    /// <summary>The name of what the run is scored on; null for painting, which is scored on its task.</summary>
    public static string? GetCriteriaTypeText(this OrderMechanicsType type) =>
        type switch
        {
            Assemble_Default or Assemble_Turnover => type.GetObjectMessage("Turns"),
            Clean => type.GetObjectMessage("Wipes"),
            _ when type.IsTimerMechanics() => type.GetObjectMessage("Timer"),
            _ => null,
        };

    /// <summary>A text shared by all values: its key does not hold the value's name.</summary>
    public static string? GetObjectMessage(this OrderMechanicsType type, string property) =>
        AbstractEntity.LocalApi.GetObjectMessage(type, property);
}

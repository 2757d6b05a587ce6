namespace Velmora.Game;

/// <summary>The mechanic of an order together with its mode.</summary>
public enum OrderMechanicsType
{
    None,
    Assemble_Default,
    Assemble_Turnover,
    Assemble_Timer,
    Assemble_Turnover_Timer,
    Paint_Free,
    Paint_OneColor,
    Paint_TwoColors,
    Paint_WholeColor,
    Paint_WholeAnyColorAndPattern,
    Paint_WholeAnyColorAndPatternColor,
    Clean,
    Clean_Timer,
}

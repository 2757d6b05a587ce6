namespace Velmora.Game;

/// <summary>The task of a paint run.</summary>
public enum PaintMode
{
    Free,
    OneColor,
    TwoColors,
    WholeColor,
    WholeAnyColorAndPattern,
    WholeAnyColorAndPatternColor,
}

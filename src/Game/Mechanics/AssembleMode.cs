namespace Velmora.Game;

/// <summary>Whether some pieces of an assemble run must be turned over before they fit.</summary>
public enum AssembleMode
{
    Default,
    Turnover,
}

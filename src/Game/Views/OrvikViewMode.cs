namespace Velmora.Game;

/// <summary>The places of the game; each shows a fixed set of views.</summary>
public enum OrvikViewMode
{
    Main,
    Orders,
    Collections,
    Shop,
    Mechanics,
}

namespace Velmora.Game;

/// <summary>An axis of the screen.</summary>
public enum Axis2D
{
    X,
    Y,
}

namespace Velmora.Game;

/// <summary>Where a character stands during a dialog.</summary>
public enum DialogActorSide
{
    left,
    right,
}

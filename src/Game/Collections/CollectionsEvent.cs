namespace Velmora.Game;

/// <summary>Events of the collections book.</summary>
public enum CollectionsEvent
{
    ViewFullyShowed,
}

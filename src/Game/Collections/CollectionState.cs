namespace Velmora.Game;

/// <summary>Whether none, some or all of the items of a collection are open.</summary>
public enum CollectionState
{
    Locked,
    Active,
    Completed,
}

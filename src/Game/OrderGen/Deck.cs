namespace Velmora.Game;

/// <summary>A shuffle bag: nothing is drawn twice until the deck has run out and is filled again.</summary>
public abstract class Deck : AbstractEntityIdString
{
    public bool Empty => Size == 0;
    public abstract int Size { get; }

    public abstract object GetElement(int index);

    /// <summary>Throws away what remains and fills the deck for the player's level.</summary>
    public abstract void Build();
}

namespace Velmora.Engine;

/// <summary>The keys that the game tells apart. Escape is the back key.</summary>
public enum Key
{
    Other,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    X,
    Z,
}

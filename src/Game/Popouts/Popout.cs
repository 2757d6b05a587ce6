namespace Velmora.Game;

/// <summary>One toast. Its id is the name of its type, which selects its text.</summary>
public class Popout : OrvikManagedEntity<Popouts>
{
    public PopoutType Type
    {
        get;
        set
        {
            field = value;
            id = value.ToString();
        }
    }

    public string? Message => getPropertyMessage("text");
}

namespace Velmora.Engine;

/// <summary>One row of a <see cref="RecyclingList"/>.</summary>
public class RecyclingRow : Element
{
    /// <summary>The row that it shows now.</summary>
    public int Index { get; internal set; }

    /// <summary>It has left the view, or is about to be filled again: let go of what it showed.</summary>
    protected internal virtual void OnRecycled() { }
}

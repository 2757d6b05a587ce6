namespace Velmora.Game;

/// <summary>
/// A record that becomes available at a threshold. Each user decides what is counted: fame, or orders.
/// </summary>
public class UnlockAwareInfo : AbstractEntityIdString
{
    public int unlock;

    public bool Accept(long value) => value >= unlock;
}

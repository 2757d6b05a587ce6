namespace Velmora.Game;

/// <summary>A price that the player could not pay, and by how much.</summary>
public class InsufficientResourceData : OrvikManagedEntity<Metrics>
{
    public TransactionType TransactionType;
    public object? Payload;
    public ResourceType ResourceType;
    public long Shortage;
}

namespace Velmora.Game;

/// <summary>A change of one of the player's resources.</summary>
public class ResourceModifiedData : OrvikManagedEntity<Metrics>
{
    public TransactionType TransactionType;
    public object? Payload;
    public ResourceType ResourceType;
    public long AmountBefore;
    public long AmountAfter;

    public long Delta => AmountAfter - AmountBefore;

    /// <summary><see cref="Metrics"/> overwrites its record with every change; a copy is safe to keep.</summary>
    public ResourceModifiedData Copy() => (ResourceModifiedData)MemberwiseClone();
}

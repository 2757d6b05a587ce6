namespace Velmora.Game;

/// <summary>A conversation. The three arrays have one entry for each replica.</summary>
public class DialogInfo : AbstractEntityIdString
{
    /// <summary>The character id that leaves a side empty.</summary>
    public const string Nobody = "0";

    public string[] Actor = [];
    public DialogActorSide[] Side = [];
    public string[] SecondActor = [];

    /// <summary>Replicas are numbered from 1.</summary>
    public string? GetReplicaText(int number) => getPropertyMessage(StringHelper.IntToString(number));
}

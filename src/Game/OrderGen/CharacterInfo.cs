namespace Velmora.Game;

/// <summary>A neighbour who sends orders and speaks in dialogs. Unlocks by started orders.</summary>
public class CharacterInfo : UnlockAwareInfo
{
    /// <summary>The character appears in dialogs only.</summary>
    public bool skipOrders;

    public string? getMessageBye() => getPropertyMessage("bye");
}

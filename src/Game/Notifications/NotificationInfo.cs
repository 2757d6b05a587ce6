namespace Velmora.Game;

/// <summary>One kind of reminder.</summary>
public class NotificationInfo : AbstractEntityIdEnum<NotificationType>
{
    /// <summary>The higher one wins when two fall on the same moment; 0 switches the kind off.</summary>
    public int priority;

    public string? GetTitle() => getPropertyMessage("title");

    public string? GetText() => getPropertyMessage("text");
}

namespace Velmora.Presentation;

/// <summary>A phone's scheduler of local notifications.</summary>
public interface INotificationCenter
{
    void Initialize();

    void RegisterChannel(NotificationChannel channel);

    void Schedule(PhoneNotification notification, string channelId);

    /// <summary>Both the scheduled and the shown ones.</summary>
    void CancelAll();
}

/// <summary>A kind of notification that the player can silence. Ours have no badge, light or vibration.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, NotificationImportance Importance);

public enum NotificationImportance
{
    Low = 2,
    Normal = 3,
    High = 4,
}

public enum NotificationStyle
{
    Plain = 0,
    BigText = 2,
}

/// <summary>A notification in the phone's terms.</summary>
public sealed record PhoneNotification(string? Title, string? Text, DateTime FireTime)
{
    public TimeSpan? RepeatInterval { get; init; }
    public Color? Color { get; init; }
    public string? LargeIcon { get; init; }
    public string? SmallIcon { get; init; }
    public NotificationStyle Style { get; init; }
}

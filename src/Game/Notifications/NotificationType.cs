namespace Velmora.Game;

/// <summary>The reminders that the game may leave with the system when it is paused.</summary>
public enum NotificationType
{
    energy_max,
    return_24,
    return_48,
}

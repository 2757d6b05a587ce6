namespace Velmora.Presentation;

/// <summary>The game shows no local notifications on iOS.</summary>
public class IosNotificationApi : NotificationApi;

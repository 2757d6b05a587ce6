namespace Velmora.Client;

/// <summary>What the executable hands down to the game: its outside services, or their stand-ins.</summary>
public sealed record HostServices
{
    public IRemoteConfigService RemoteConfig { get; init; } = new EmptyRemoteConfigService();
    public IShareSheet? ShareSheet { get; init; }

    /// <summary>The report service; without one, reports stay in the data folder.</summary>
    public string? ReportUrl { get; init; }

    /// <summary>A phone's store. The desktop has none, and sells over the message dialog.</summary>
    public IAppStore? AppStore { get; init; }

    /// <summary>An Android phone's notifications.</summary>
    public INotificationCenter? NotificationCenter { get; init; }

    /// <summary>A phone's advertisements. The desktop has none, and plays them over the message dialog.</summary>
    public IAdMediation? AdMediation { get; init; }

    public IAdvertisingIdSource? AdvertisingId { get; init; }
    public IAttributionService? Attribution { get; init; }
    public ISocialService? Social { get; init; }

    /// <summary>The last step of the start, taken only with the debug flag.</summary>
    public Action<GameManager>? StartDebugConsole { get; init; }

    /// <summary>Makes the rules repeat their draws; null leaves them to chance.</summary>
    public int? RandomSeed { get; init; }
}

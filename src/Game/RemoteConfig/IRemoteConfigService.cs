namespace Velmora.Game;

/// <summary>An outside service that holds remote values and user properties. Its tasks may end on any thread.</summary>
public interface IRemoteConfigService
{
    RemoteFetchInfo FetchInfo { get; }

    /// <summary>The keys of the activated values.</summary>
    IEnumerable<string> Keys { get; }

    Task<DependencyStatus> CheckDependenciesAsync();

    Task<string?> GetInstanceTokenAsync();

    Task<string?> GetAnalyticsInstanceIdAsync();

    /// <summary>Fetches unless the last values are younger than the expiry; <see cref="FetchInfo"/> tells how it went.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones that are read.</summary>
    void ActivateFetched();

    string? GetValue(string key);

    void SetUserProperty(string key, string? value);
}

/// <summary>Whether the service can run on this machine.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}

/// <summary>The outcome of a fetch.</summary>
public enum FetchStatus
{
    None,
    Success,
    Failure,
    Pending,
}

/// <summary>What the service knows of its last fetch.</summary>
public record RemoteFetchInfo(
    FetchStatus LastFetchStatus,
    string? LastFetchFailureReason = null,
    DateTime FetchTime = default,
    DateTime ThrottledEndTime = default
);

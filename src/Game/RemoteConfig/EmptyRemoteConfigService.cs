namespace Velmora.Game;

/// <summary>No service at all: every fetch succeeds at once, with no values. A real one overrides what it has.</summary>
public class EmptyRemoteConfigService : IRemoteConfigService
{
    public virtual RemoteFetchInfo FetchInfo { get; } = new(FetchStatus.Success);

    public virtual IEnumerable<string> Keys => [];

    public virtual Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public Task<string?> GetInstanceTokenAsync() => Task.FromResult<string?>(null);

    public Task<string?> GetAnalyticsInstanceIdAsync() => Task.FromResult<string?>(null);

    public virtual Task FetchAsync(TimeSpan cacheExpiration) => Task.CompletedTask;

    public virtual void ActivateFetched() { }

    public virtual string? GetValue(string key) => null;

    public void SetUserProperty(string key, string? value) { }
}

/*
 * InitAsync launches two tasks that nobody awaits: the start-up chain and, when a time-out is
 * configured, a delay. The chain checks the dependencies, reads the two ids, fetches and, on
 * success, activates the values. Both tasks report to InitEnd, which keeps the first outcome under
 * a lock and ignores the rest. Later fetches take the same path, so they can still activate new
 * values but no longer change InitError or InitTimeout.
 */
namespace Velmora.Game;

/// <summary>
/// Fetches the remote values at start-up, against a time-out. The two race on other threads; the first to end sets the
/// flags, which the loading scene polls.
/// </summary>
public class RemoteConfigApi : AbstractApi
{
    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    private readonly Lock endLock = new();

    // Written last, so whoever sees it set also sees the error and the time-out flag.
    private volatile bool initialised;

    public RemoteConfigInfo RemoteConfigInfo { get; } = Context.GetInfo<RemoteConfigInfo>();

    /// <summary>Set before <see cref="InitAsync"/>.</summary>
    public IRemoteConfigService Service { get; set; } = new EmptyRemoteConfigService();

    /// <summary>What the time-out is measured on.</summary>
    public TimeProvider TimeProvider { get; set; } = TimeProvider.System;

    public string? InstanceIDToken { get; private set; }

    public string? AnalyticsInstanceId { get; private set; }

    public readonly Map<string, string?> AnalyticsUserProperties = new();

    /// <summary>The start-up has ended, well or badly.</summary>
    public bool Initialised => initialised;

    public bool InitTimeout { get; private set; }

    public string? InitError { get; private set; }

    /// <summary>
    /// InitError is also null while the start is still running, so Initialised has to be tested
    /// first.
    /// </summary>
    public bool IsInitSuccess => Initialised && InitError == null;

    public FetchStatus RemoteConfigFetchStatus => Service.FetchInfo.LastFetchStatus;

    /// <summary>Starts the service and returns at once.</summary>
    [HttpInvoke]
    public void InitAsync()
    {
        if (RemoteConfigInfo.InitialiseTimeout > 0)
            _ = TimeOutAfter(TimeSpan.FromSeconds(RemoteConfigInfo.InitialiseTimeout));
        // The task is dropped, so an exception in it would go unseen; EndOnFailure turns it into
        // an InitError instead.
        _ = EndOnFailure(StartService);
    }

    public Task RemoteConfigFetchDataAsync(TimeSpan cacheExpiration) => EndOnFailure(() => Fetch(cacheExpiration));

    /// <summary>
    /// No stored value is younger than zero, so this expiry makes the service fetch anew.
    /// </summary>
    [HttpInvoke]
    public Task RemoteConfigFetchDataAsyncForce() => RemoteConfigFetchDataAsync(TimeSpan.Zero);

    public string? RemoteConfigGetValue(string key) => Service.GetValue(key);

    public void AnalyticsSetUserProperty(string key, object? value)
    {
        // A null value stays null here, and both the map and the service receive that null rather
        // than a text.
        var text = value?.ToString();
        AnalyticsUserProperties[key] = text;
        Service.SetUserProperty(key, text);
    }

    private async Task TimeOutAfter(TimeSpan timeout)
    {
        await Task.Delay(timeout, TimeProvider).ConfigureAwait(false);
        // The delay is not cancelled when the start-up ends first; this call then finds the flag
        // set and changes nothing. The reverse holds too: after a time-out the chain runs on, and
        // its values are still activated if the fetch succeeds.
        InitEnd("Timeout", timedOut: true);
    }

    private async Task StartService()
    {
        dependencyStatus = await Service.CheckDependenciesAsync().ConfigureAwait(false);
        if (dependencyStatus != DependencyStatus.Available)
        {
            InitEnd($"Could not resolve all Firebase dependencies: {dependencyStatus}");
            return;
        }
        InstanceIDToken = await Service.GetInstanceTokenAsync().ConfigureAwait(false);
        AnalyticsInstanceId = await Service.GetAnalyticsInstanceIdAsync().ConfigureAwait(false);
        await Fetch(TimeSpan.FromHours(RemoteConfigInfo.RemoteConfigCacheExpirationHours)).ConfigureAwait(false);
    }

    private async Task Fetch(TimeSpan cacheExpiration)
    {
        await Service.FetchAsync(cacheExpiration).ConfigureAwait(false);
        var fetch = Service.FetchInfo;
        switch (fetch.LastFetchStatus)
        {
            case FetchStatus.Pending:
                InitEnd("Latest Fetch call still pending.");
                break;
            case FetchStatus.Failure:
                // A null error means success, so a failure that comes without a reason is reported
                // as "Failure".
                InitEnd(fetch.LastFetchFailureReason ?? nameof(FetchStatus.Failure));
                break;
            case FetchStatus.Success:
                // Activation comes before the flags, so whoever sees a successful start can
                // already read the new values.
                Service.ActivateFetched();
                InitEnd(error: null);
                break;
        }
    }

    /// <summary>A service that throws must not leave the loading scene waiting.</summary>
    private async Task EndOnFailure(Func<Task> step)
    {
        try
        {
            await step().ConfigureAwait(false);
        }
        catch (Exception e)
        {
            InitEnd(e.Message);
        }
    }

    private void InitEnd(string? error, bool timedOut = false)
    {
        lock (endLock)
        {
            // Tested inside the lock, because both tasks can arrive at once and the second must
            // not overwrite the error or the time-out flag of the first.
            if (initialised)
                return;
            if (error != null)
                Log.Warn(error);
            InitError = error;
            InitTimeout = timedOut;
            initialised = true;
        }
    }
}

using System.Text.Json;

namespace Velmora;

/// <summary>Remote values from one JSON object, in a file or on a web server. A value that is no string is its JSON.</summary>
public sealed class JsonRemoteConfigService(Uri source) : EmptyRemoteConfigService
{
    private const int MaxBytes = 4 << 20;

    // Taken now, because the context is not for other threads.
    private readonly WallClock clock = Context.Get<WallClock>();

    private volatile RemoteFetchInfo fetchInfo = new(FetchStatus.None);
    private volatile Dictionary<string, string> fetched = [];
    private volatile Dictionary<string, string> active = [];

    public override RemoteFetchInfo FetchInfo => fetchInfo;

    public override IEnumerable<string> Keys => active.Keys;

    public override string? GetValue(string key) => active.GetValueOrDefault(key);

    public override void ActivateFetched() => active = fetched;

    public override async Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (fetchInfo.LastFetchStatus == FetchStatus.Success && clock.UtcNow - fetchInfo.FetchTime < cacheExpiration)
            return;

        fetchInfo = new(FetchStatus.Pending);
        try
        {
            // Even opening a file can hang, on a network drive, and the loading screen has to keep moving.
            fetched = Parse(await Task.Run(Read).ConfigureAwait(false));
            fetchInfo = new(FetchStatus.Success, FetchTime: clock.UtcNow);
        }
        catch (Exception failure)
            when (failure
                    is IOException
                        or UnauthorizedAccessException
                        or HttpRequestException
                        or TaskCanceledException
                        or JsonException
            )
        {
            fetchInfo = new(
                FetchStatus.Failure,
                $"The remote values could not be read: {failure.Message}",
                clock.UtcNow
            );
        }
    }

    private static Dictionary<string, string> Parse(string json) =>
        (JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(json) ?? []).ToDictionary(
            pair => pair.Key,
            pair => pair.Value.ToString()
        );

    private async Task<string> Read()
    {
        if (source.IsFile)
            return await File.ReadAllTextAsync(source.LocalPath);

        using var client = new HttpClient { MaxResponseContentBufferSize = MaxBytes };
        return await client.GetStringAsync(source);
    }
}

/*
 * Writes two tables from the remote configuration service: the state of its start and last fetch,
 * then each key with its value. Values come from outside and may hold credentials, so both the
 * user properties and the keys go through Secrets.Mask with their names.
 */
namespace Velmora.DebugTools;

/// <summary>How the fetch of the remote values went, and what it brought.</summary>
internal sealed class RemoteConfigPage(RemoteConfigApi remote) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html)
    {
        var fetch = remote.Service.FetchInfo;
        // The name decides: a property whose name ends in "token" or "key" is starred whole, while
        // under another name only secret members inside JSON text are. The query is lazy and runs
        // in string.Join below.
        var userProperties = remote.AnalyticsUserProperties.Select(property =>
            $"{property.Key}={Secrets.Mask(property.Key, property.Value)}"
        );
        html.properties(
            ("dependencyStatus", remote.dependencyStatus),
            ("Initialised", remote.Initialised),
            ("InitTimeout", remote.InitTimeout),
            ("InitError", remote.InitError),
            ("InstanceIDToken", !string.IsNullOrEmpty(remote.InstanceIDToken)),
            ("AnalyticsInstanceId", remote.AnalyticsInstanceId),
            ("ConfigInfo.FetchTime", fetch.FetchTime),
            ("ConfigInfo.LastFetchStatus", fetch.LastFetchStatus),
            ("ConfigInfo.ThrottledEndTime", fetch.ThrottledEndTime),
            ("ConfigInfo.LastFetchFailureReason", fetch.LastFetchFailureReason),
            ("AnalyticsUserProperties", string.Join(", ", userProperties))
        );
        html.h3("keys")
            .listTable(
                remote.Service.Keys,
                ["key", "value"],
                key => [key, Secrets.Mask(key, remote.RemoteConfigGetValue(key))]
            );
    }
}

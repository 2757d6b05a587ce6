/*
 * Binding reads the remote text once, parses it and, if that works, puts LoadObject at the front
 * of InfoApi's loaders; unbinding takes it out again. LoadObject looks a name up in the parsed
 * data and converts the entry to the requested type, or returns null. Values activated after the
 * bind are not seen until the next one.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Game;

/// <summary>
/// Lets the remote value "info" replace configuration records. It is typed by hand on a server, so whatever does not
/// fit is a warning and the packaged record is used.
/// </summary>
public class RemoteConfigInfoAdapter : BindableBean<(RemoteConfigApi RemoteConfigApi, InfoApi InfoApi)>
{
    public const string KEY_INFO = "info";

    public RemoteTestInfo? info;

    public RemoteConfigApi RemoteConfigApi => Model.RemoteConfigApi;

    public InfoApi InfoApi => Model.InfoApi;

    public string? TestName => info?.test;

    public string? VariantName => info?.group;

    public object? LoadObject(string name, Type type)
    {
        if (info?.data == null || !info.data.TryGetValue(name, out var entry))
            return null;
        // The shape is checked inside the delegate, so that an entry such as a bare number or null
        // ends as a warning in Convert, like a failed conversion.
        return Convert(
            name,
            () =>
                IsRecordOrSet(entry)
                    ? entry!.ToObject(type)
                    : throw new JsonException("Not a record or a set of records")
        );
    }

    protected override void OnBind()
    {
        var text = RemoteConfigApi.RemoteConfigGetValue(KEY_INFO);
        info = string.IsNullOrEmpty(text)
            ? null
            : Convert(KEY_INFO, () => DefaultJsonObjectSerializer.Instance.FromJson<RemoteTestInfo>(text));
        if (info != null)
            InfoApi.loaders.Insert(0, LoadObject);
    }

    /// <summary>
    /// Delegates are equal when target and method are, so this matches the one that OnBind
    /// inserted.
    /// </summary>
    protected override void OnUnbind() => InfoApi.loaders.Remove(LoadObject);

    private static bool IsRecordOrSet(JToken? entry) =>
        entry is JObject || (entry is JArray set && set.All(record => record is JObject) && HasUniqueIds(set));

    private static bool HasUniqueIds(JArray set)
    {
        // Either no record has an id or all have different ones. Ids 1 and 1 give one distinct id
        // for two records and fail; so does a set where one of two records lacks its id.
        var ids = set.Select(record => record["id"]?.ToString()).OfType<string>().ToList();
        // Plain lists have no ids at all.
        return ids.Count == 0 || ids.Distinct().Count() == set.Count;
    }

    private T? Convert<T>(string name, Func<T?> convert)
        where T : class
    {
        try
        {
            return convert();
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException)
        {
            Log.Warn($"Ignoring the malformed remote value {name}", e);
            return null;
        }
    }
}

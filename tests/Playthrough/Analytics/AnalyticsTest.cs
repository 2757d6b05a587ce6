using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velmora.Playthrough;

/// <summary>A game that is not started yet, and a look into its event store.</summary>
public abstract class AnalyticsTest : IDisposable
{
    protected readonly HeadlessGame game = new();

    protected AnalyticsManager Analytics => game.Manager.Analytics!;
    protected EventTracker Tracker => Analytics.Sinks.OfType<DSAnalytics>().Single().tracker;
    protected string StoreFile => Path.Combine(game.SaveDir, "events.log");

    public virtual void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static List<JObject> Parse(string lines)
    {
        var datesAsText = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
        return [.. lines.Split('\n')[..^1].Select(line => JsonConvert.DeserializeObject<JObject>(line, datesAsText)!)];
    }

    /// <summary>An event's own attributes as they stand in its line, with single quotes for easier reading.</summary>
    protected static string Own(JObject record) =>
        new JObject(record.Properties().TakeWhile(member => member.Name != "event_name"))
            .ToString(Formatting.None)
            .Replace('"', '\'');

    protected List<JObject> Stored(AnalyticsEventType? type = null)
    {
        Tracker.store.Drain();
        return Parse(File.ReadAllText(StoreFile))
            .FindAll(record => type is null || (string?)record["event_name"] == type.ToString());
    }
}

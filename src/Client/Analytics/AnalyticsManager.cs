/*
 * Owns the analytics state and the sinks, and sends every event along one path. Binding loads the
 * state, creates and starts the sinks, opens a session and only then begins to listen to the game.
 * TrackEvent numbers and times the event, adds the common attributes, saves the state and gives
 * the same map to each sink in turn. Because the state is saved at every event, the next run can
 * tell when this one ended.
 */
namespace Velmora.Client;

/// <summary>
/// Turns what happens in the game into analytics events, each a flat map of its own attributes followed by the common
/// ones, and hands them to the sinks.
/// </summary>
public sealed partial class AnalyticsManager(HostServices services) : BindableBean<Player>
{
    public readonly AnalyticsInfo Info = Context.GetInfo<AnalyticsInfo>();

    private AnalyticsStateFile stateFile = null!;
    private AnalyticsState state = new();

    public IReadOnlyList<BaseAnalytics> Sinks { get; private set; } = [];

    private static DateTime Now => SystemTime.Current;

    /// <summary>A session is a run of the game. It ends with the run's last event, which only the next run can know.</summary>
    public void StartNewSession()
    {
        // A default time means that no event is on record, as on a first run or after an
        // unreadable state file, so there is no session to end.
        if (state.LastActivityTime != default)
        {
            // Worked out before TrackEvent, which overwrites LastActivityTime. A run begun at
            // 10:00 whose last event came at 10:25 lasted 25 minutes, however much later the next
            // run starts.
            var duration = state.LastActivityTime - state.StartSessionTime;
            TrackEvent(AnalyticsEventType.sessionEnd, new() { ["duration"] = duration });
            // Raised only after the end event, which thus still carries the number of the session
            // it closes; the begin event carries the new one.
            state.SessionNumber++;
        }
        state.StartSessionTime = Now;
        TrackEvent(AnalyticsEventType.sessionBegin);
    }

    /// <summary>Takes the map over: the caller must not change or reuse it.</summary>
    public void TrackEvent(AnalyticsEventType type, Map<string, object?>? attributes = null)
    {
        // The number and the time must be set before the common attributes, which copy both.
        // Saving comes before the sinks, so the number is already on disk if a sink throws.
        state.SequenceNumber++;
        state.LastActivityTime = Now;
        AddCommonAttributes(attributes ??= [], type);
        stateFile.Save(state);

        foreach (var sink in Sinks)
            sink.TrackEvent(type, attributes);
    }

    protected override void OnBind()
    {
        LoadState();
        // Events sent before the answer carry the id from the loaded state. The new id reaches the
        // disk with the next event's save.
        services.AdvertisingId?.RequestAdvertisingId(answer =>
            EngineHelper.RunInMain(() => state.AdvertisingId = answer)
        );

        Sinks =
        [
            new SocialAnalytics(this, services.Social),
            new AttributionAnalytics(this, services.Attribution),
            new DSAnalytics(this),
        ];
        foreach (var sink in Sinks)
            sink.Init();

        // Sends events at once, so the sinks must exist and be initialised by now.
        StartNewSession();
        Listen();
    }

    protected override void OnUnbind()
    {
        foreach (var sink in Sinks)
            sink.Release();
    }

    private void LoadState()
    {
        stateFile = new(Model.PlayerConfig.FileSystem, Info.StorageKey);
        state = stateFile.Load();
        // Set once and then carried along in the state file, so later runs report the same first
        // session.
        if (state.FirstSessionTime == default)
            state.FirstSessionTime = Now;
    }

    private void AddCommonAttributes(Map<string, object?> map, AnalyticsEventType type)
    {
        var device = Device.Current;
        var test = GameManager.Instance?.remoteConfigInfoAdapter;

        map["event_name"] = type.ToString();
        map["sequenceNumber"] = state.SequenceNumber;
        map["playerId"] = Model.PlayerId;
        map["firstSessionDate"] = state.FirstSessionTime;
        map["appsflyerId"] = services.Attribution?.DeviceId;
        map["versionCode"] = device.AppVersion;
        map["debug"] = EngineHelper.Debug;
        map["deviceId"] = device.UniqueId;
        map["platform"] = device.OperatingSystemName;
        map["deviceModel"] = device.Model;
        map["screen_size"] = $"{PlayArea.Width}x{PlayArea.Height}";
        map["language"] = EngineSystemApi.LanguageName;
        map["testName"] = test?.TestName;
        map["testVariant"] = test?.VariantName;
        map["advertisingId"] = state.AdvertisingId;
        map["created"] = state.LastActivityTime;
        map["sessionCounter"] = state.SessionNumber;
        map["fame"] = Model.Metrics.Fame;
        map["tasksCompleted"] = Model.Orders.GetStarredOrderCount();
    }
}

namespace Velmora.Client;

/// <summary>Our own sink: every event goes into the store, and from there to the collector.</summary>
public sealed class DSAnalytics(AnalyticsManager manager) : BaseAnalytics(manager)
{
    public readonly EventTracker tracker = new();

    public override void Init() => tracker.Bind(EngineHelper.SystemTimeTaskManager);

    public override void TrackEvent(AnalyticsEventType eventName, Map<string, object?> attributes) =>
        tracker.TrackEvent(attributes);

    public override void Release() => tracker.Dispose();
}

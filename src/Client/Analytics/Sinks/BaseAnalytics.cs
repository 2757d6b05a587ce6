namespace Velmora.Client;

/// <summary>A sink: somewhere that analytics events go. All sinks get the same map, so none may change it.</summary>
public abstract class BaseAnalytics(AnalyticsManager manager) : GenericBean
{
    public AnalyticsManager Manager { get; } = manager;

    public abstract void Init();

    public abstract void TrackEvent(AnalyticsEventType eventName, Map<string, object?> attributes);

    public virtual void Release() { }
}

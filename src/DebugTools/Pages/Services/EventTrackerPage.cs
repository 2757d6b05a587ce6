namespace Velmora.DebugTools;

/// <summary>When the collected analytics events are next handed over for sending.</summary>
internal sealed class EventTrackerPage(EventTracker tracker) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(("flushTask", tracker.flushTask));
}

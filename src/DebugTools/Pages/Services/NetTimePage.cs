/*
 * Writes the clock's time and synchronisation state as one property table, reading Value only when
 * HasReading is true and passing null otherwise, so a clock without a reading shows no made-up
 * time.
 */
namespace Velmora.DebugTools;

/// <summary>The network clock, and how its synchronisation has gone.</summary>
internal sealed class NetTimePage(NetTime clock) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("Value", clock.HasReading ? clock.Value : null),
            ("Delta", clock.Delta),
            ("Sync", clock.Sync),
            ("SyncSkip", clock.SyncSkip),
            ("SyncCount", clock.SyncCount),
            ("SyncError", clock.SyncError),
            ("DeltaNetLocal", clock.DeltaNetLocal)
        );
}

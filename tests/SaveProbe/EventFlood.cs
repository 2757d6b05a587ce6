namespace Velmora.SaveProbe;

/// <summary>
/// Rides along in the real game, tracks large events through its analytics until about three times what their file
/// may hold has gone in, and saves a changed count every frame meanwhile. Then it tells standard output its last mark,
/// the last count that reached the disk, and what <see cref="RoomWatch"/> saw, and ends the game. With
/// VELMORA_PROBE_FREE_SPACE=unknown the event store is not told how full the disk is, as on a disk that will not say.
/// </summary>
public sealed class EventFlood : Component
{
    private const long PaddingInAll = 3 * EventTracker.UnsentStoreLimit;
    private const int EventsPerFrame = 32;

    private RoomWatch? watch;
    private long padded;
    private int mark;
    private long savedCount = -1;

    protected override void OnUpdate()
    {
        if (GameManager.Instance is not { Started: true, EngineOrvik: { } game, Analytics: { } analytics })
            return;
        if (padded >= PaddingInAll)
            return;
        var store = analytics.Sinks.OfType<DSAnalytics>().Single().tracker.store;
        if (watch is null && Environment.GetEnvironmentVariable("VELMORA_PROBE_FREE_SPACE") == "unknown")
            store.freeSpace = _ => long.MaxValue;
        watch ??= new(store.path);

        for (var i = 0; i < EventsPerFrame; i++)
        {
            // From 1 to 4 KiB, in no order.
            var padding = new string('p', 1024 + ++mark * 1237 % 3072);
            analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["mark"] = mark, ["padding"] = padding });
            padded += padding.Length;
        }

        var fame = game.player.Metrics.Get(ResourceType.Fame);
        fame.Add(1);
        game.player.Metrics.DirtySet();
        game.serializer.SaveDirty();
        if (game.serializer.FlushSaved())
            savedCount = fame.Amount;

        if (padded < PaddingInAll)
            return;
        store.Drain();
        var (leastFree, largestFile) = watch.Stop();
        Console.WriteLine($"{mark} {savedCount} {leastFree} {largestFile}");
        Device.Current.RequestExit();
    }
}

using Velmora.Framework;
using Velmora.Presentation;

namespace Velmora.Bench;

/// <summary>What the usage events cost on their way into their file, and what it costs to keep that file bounded.</summary>
internal static class EventFileFigures
{
    private const int Cuts = 15;

    public static void Measure(Table table)
    {
        table.Heading = "The event file, at its 4 MiB bound";
        var (appends, lineBytes) = Appending(out var besideCuts, freeSpace: null);
        table.Add("appending an event, median", appends.Median, null, "ms", $"lines of {lineBytes} B, queue included");
        table.Add("a cut through a side file, median", besideCuts.Median, null, "ms", $"worst {besideCuts.Worst:F1}");

        // Too little room for a tail beside the file, though enough for the save.
        Appending(out var inPlaceCuts, freeSpace: EventFileStore.RoomForTheSave + (2 << 20));
        table.Add(
            "a cut in place, on a nearly full disk, median",
            inPlaceCuts.Median,
            null,
            "ms",
            $"worst {inPlaceCuts.Worst:F1}"
        );
    }

    /// <summary>Times each event from its hand-over until it is in the file; those that passed the bound paid for a cut.</summary>
    private static (Samples Appends, int LineBytes) Appending(out Samples cuts, long? freeSpace)
    {
        using var folder = new TempFolder();
        using var store = new EventFileStore
        {
            path = Path.Combine(folder.Path, "events.log"),
            sizeLimit = EventTracker.UnsentStoreLimit,
        };
        if (freeSpace is { } free)
            store.freeSpace = _ => free;

        List<double> appendTimes = [];
        List<double> cutTimes = [];
        var length = 0L;
        for (var number = 0; cutTimes.Count < Cuts; number++)
        {
            var time = Samples.Time(() =>
            {
                store.WriteEvent(Event(number));
                store.Drain();
            });
            var before = length;
            length = new FileInfo(store.path).Length;
            (length < before ? cutTimes : appendTimes).Add(time);
        }

        cuts = new(cutTimes);
        return (new(appendTimes), (int)(length / File.ReadLines(store.path).Count()));
    }

    /// <summary>Of the size and make of what the game's analytics writes: its common attributes and a few of its own.</summary>
    private static Map<string, object?> Event(int number) =>
        new()
        {
            ["event_name"] = "buttonClick",
            ["button"] = "OrdersView/Order",
            ["order"] = $"order_{number % 36}",
            ["user_id"] = "user-3f2b9c1e-7a4d-4e8f-9b6a-2c5d8e1f0a3b",
            ["session_id"] = 17,
            ["session_time"] = 1234.5 + number,
            ["event_time"] = new DateTime(2026, 12, 29, 21, 0, 0, DateTimeKind.Utc).AddSeconds(number),
            ["event_number"] = number,
            ["app_version"] = "1.0.0",
            ["platform"] = "Linux",
            ["device_model"] = "Desktop",
            ["os_version"] = "Debian GNU/Linux 12",
            ["language"] = "en",
            ["energy"] = 7,
            ["fame"] = 42,
            ["level"] = 3,
            ["orders_completed"] = 12,
            ["tutorial_step"] = "Intro24_3",
            ["test"] = "",
            ["group"] = "",
            ["first_run"] = false,
        };
}

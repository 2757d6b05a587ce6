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
        var roomy = Append(freeSpace: null);
        table.Add(
            "appending an event, median",
            roomy.Appends.Median,
            null,
            "ms",
            $"lines of {roomy.LineBytes} B, queue included"
        );
        table.Add("a cut, median", roomy.Cuts.Median, null, "ms", $"worst {roomy.Cuts.Worst:F1}");

        // Room for 2 MiB of the newest lines beside the file, and for the save.
        var tight = Append(freeSpace: EventFileStore.RoomForTheSave + (2 << 20));
        table.Add("a cut on a nearly full disk, median", tight.Cuts.Median, null, "ms", $"worst {tight.Cuts.Worst:F1}");
    }

    private sealed record Run(Samples Appends, Samples Cuts, long LineBytes);

    /// <summary>Times each event from its hand-over until it is in the file; those that passed the bound paid for a cut.</summary>
    private static Run Append(long? freeSpace)
    {
        using var folder = new TempFolder();
        using var store = new EventFileStore
        {
            path = Path.Combine(folder.Path, "events.log"),
            sizeLimit = EventTracker.UnsentStoreLimit,
        };
        if (freeSpace is { } free)
            store.freeSpace = _ => free;

        List<double> appends = [];
        List<double> cuts = [];
        var length = 0L;
        for (var number = 0; cuts.Count < Cuts; number++)
        {
            var time = Samples.Time(() =>
            {
                store.WriteEvent(Event(number));
                store.Drain();
            });
            var before = length;
            length = new FileInfo(store.path).Length;
            (length < before ? cuts : appends).Add(time);
        }
        return new(new(appends), new(cuts), length / File.ReadLines(store.path).Count());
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

using Newtonsoft.Json.Linq;
using Velmora.SaveProbe;
using Xunit.Abstractions;

namespace Velmora.Playthrough;

/// <summary>
/// The game in a real window on a nearly full disk of its own, tracking events far past what their file may hold while
/// it keeps saving. The disk is a tmpfs in a mount namespace that ends with the game, so nothing needs undoing.
/// </summary>
public sealed class SmallDiskTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>The probe's padding is at most 4 KiB, and the game adds some attributes of its own.</summary>
    private const long LongestEvent = 8 << 10;

    /// <summary>What the save and the analytics state take while their new files are written beside the old ones.</summary>
    private const long SaveWrites = 64 << 10;

    /// <summary>
    /// Mounts the disk of 6 MiB on the first folder, puts the seed on it, fills it up to the free space given, plays on
    /// it and copies what the game left there to the third folder. Its arguments: disk, seed, copy, free bytes, then the
    /// game's command line.
    /// </summary>
    private const string OnSmallDisk = """
        set -e
        disk=$1 seed=$2 copy=$3 free=$4
        shift 4
        mount -t tmpfs -o size=6m velmora-small-disk "$disk"
        cp -R "$seed/." "$disk"
        head -c $(( $(stat -f -c '%a * %S' "$disk") - free )) /dev/zero > "$disk/filler"
        set +e
        "$@"
        status=$?
        cp -R "$disk/." "$copy"
        exit $status
        """;

    private readonly VirtualScreen screen = new();
    private readonly TempFolder temp = new();

    public void Dispose()
    {
        screen.Dispose();
        temp.Dispose();
    }

    [Theory]
    // 2.4 MiB free, where the event file once took the save's room: a tail written beside the file would not fit, and
    // the file's own bound holds it.
    [InlineData(3584, 2458)]
    // With no events from before and 1.5 MiB free, the room that the save is left holds it.
    [InlineData(0, 1536)]
    public void Events_past_the_bound_or_the_room_give_up_the_oldest_and_the_save_is_written(
        int earlierKiB,
        int freeKiB
    )
    {
        var (earlier, free) = (earlierKiB * 1024L, freeKiB * 1024L);
        var (game, played) = Play(earlier, free);
        using var _ = game;

        // No more than its bound, nor than the room that the save is left; for a moment, one event past the bound.
        var most = Math.Min(EventTracker.UnsentStoreLimit, earlier + free - EventFileStore.RoomForTheSave);
        Assert.InRange(played.EventsLength, 1, most);
        Assert.InRange(played.LargestFile, 1, most + LongestEvent);
        Assert.InRange(played.LeastFree, EventFileStore.RoomForTheSave - SaveWrites, free);

        Assert.DoesNotContain(game.Errors, line => line.Contains(" ERROR "));
        // Where the save's own writes leave too little room for even one event, that event gives way.
        Assert.All(
            game.Errors.Where(line => line.Contains(" WARN ")),
            warning => Assert.Contains("Events are dropped", warning)
        );
    }

    [Theory]
    // Where the disk fills up in the middle of an append, older events make way and the append is made again.
    [InlineData(0, 1536)]
    // Where it fills up while a cut writes the newest lines beside the file, the file starts anew.
    [InlineData(3584, 2458)]
    public void A_disk_that_does_not_tell_how_full_it_is_still_gets_the_oldest_events_given_up_when_it_fills(
        int earlierKiB,
        int freeKiB
    )
    {
        var (game, played) = Play(earlierKiB * 1024L, freeKiB * 1024L, ("VELMORA_PROBE_FREE_SPACE", "unknown"));
        using var _ = game;

        // The events took the room that the save is left, and yet none was lost and the bound held.
        Assert.InRange(played.LeastFree, 0, EventFileStore.RoomForTheSave - 1);
        Assert.InRange(played.EventsLength, 1, EventTracker.UnsentStoreLimit);
        Assert.InRange(played.LargestFile, 1, EventTracker.UnsentStoreLimit + LongestEvent);
        Assert.DoesNotContain(
            game.Errors,
            line => line.Contains("An event could not be written") || line.Contains("could not be trimmed")
        );
    }

    [Fact]
    public void A_disk_full_to_the_last_byte_gets_one_line_from_each_writer_and_keeps_nothing_of_what_it_refused()
    {
        var (game, said, saves) = PlayOnSmallDisk(nameof(DiskFiller), 0, 3 << 20);
        using var _ = game;
        AssertEachWriterSaidItOnceAndRecovered(game, said, saves);
    }

    [Fact]
    public void A_game_started_on_a_full_disk_plays_on_the_save_that_it_read_and_saves_once_there_is_room()
    {
        const long EarlierFame = 1000;
        var (game, said, saves) = PlayOnSmallDisk(nameof(DiskFiller), 0, 0, EarlierFame);
        using var _ = game;

        Assert.InRange(Fame(saves), EarlierFame + 1, long.MaxValue);
        // The count of starts has no later write to recover with.
        AssertEachWriterSaidItOnceAndRecovered(
            game,
            said,
            saves,
            "WARN  AppRunApi: The count of starts was not written"
        );
    }

    private void AssertEachWriterSaidItOnceAndRecovered(
        ChildProcess game,
        string[] said,
        LocalFileSystem saves,
        params string[] alsoOnce
    )
    {
        output.WriteLine(
            $"warnings, errors and recoveries: {string.Join(" | ", game.Errors.Where(line => IsWarningOrError(line) || line.Contains(" again, after ")))}"
        );
        Assert.Equal(long.Parse(said[^1]), Fame(saves));

        var problems = game.Errors.Where(IsWarningOrError).ToList();
        // Whatever else the disk refused, each of these was refused many times over, and said so once.
        string[] once =
        [
            "ERROR OrvikJsonSerializer: The save could not be written",
            "WARN  AnalyticsStateFile: The analytics state was not written",
            "WARN  OrvikPreviewApi: Could not keep the previews",
            "WARN  EventFileStore: Events are dropped",
            .. alsoOnce,
        ];
        Assert.All(once, line => Assert.Single(problems, problem => problem.Contains(line)));
        Assert.All(problems, problem => Assert.Contains(once, line => problem.Contains(line)));
        Assert.All(
            ["The save is written again", "The analytics state is written again", "Previews are kept again"],
            recovery => Assert.Single(game.Errors, line => line.Contains(" INFO ") && line.Contains(recovery))
        );
    }

    /// <summary>
    /// Plays the flood of events on the small disk with events from before and the free space given, checks what has
    /// to hold on any disk, and tells what the probe saw.
    /// </summary>
    private (ChildProcess Game, Played Played) Play(long earlier, long free, params (string, string?)[] environment)
    {
        var (game, said, saves) = PlayOnSmallDisk(nameof(EventFlood), earlier, free, environment: environment);
        var probe = said[^1].Split(' ').Select(long.Parse).ToArray();
        var (lastMark, savedCount, leastFree, largestFile) = (probe[0], probe[1], probe[2], probe[3]);

        var events = saves.ReadString("events.log")!;
        var eventsLength = new FileInfo(saves.GetPath("events.log")).Length;
        output.WriteLine(
            $"events.log: {eventsLength} bytes at the end, {largestFile} at the most; least free: {leastFree}; "
                + $"warnings and errors: {string.Join(" | ", game.Errors.Where(IsWarningOrError))}"
        );

        // Whole lines, none missing since the oldest that was kept, and the newest at the end.
        Assert.EndsWith("\n", events);
        var lines = events.Split('\n')[..^1].Select(JObject.Parse).ToList();
        var marks = lines.Select(line => (long?)line["mark"]).OfType<long>().ToList();
        Assert.Equal(Enumerable.Range(0, marks.Count).Select(index => marks[0] + index), marks);
        Assert.Equal(lastMark, (long?)lines[^1]["mark"]);

        Assert.Equal(savedCount, Fame(saves));
        return (game, new(eventsLength, largestFile, leastFree));
    }

    /// <summary>
    /// Plays a probe of the save probe's on the small disk, with events from before, the free space and the fame of an
    /// earlier save given. Checks that it played to its end and that no write left anything behind.
    /// </summary>
    private (ChildProcess Game, string[] Said, LocalFileSystem Saves) PlayOnSmallDisk(
        string probe,
        long earlier,
        long free,
        long earlierFame = 0,
        params (string, string?)[] environment
    )
    {
        var (seed, disk, copy) = (Folder("seed"), Folder("disk"), Folder("copy"));
        var seedSaves = new LocalFileSystem(Path.Combine(seed, Launcher.AppIdentifier));
        // The first lesson begins by taking all fame away.
        seedSaves.WriteString("Tutor.json", """{ "disabled": true }""");
        if (earlierFame > 0)
            seedSaves.WriteString("Metrics.json", $$"""{ "Resources": { "Fame": {{earlierFame}} } }""");
        if (earlier > 0)
            WriteEarlierEvents(seedSaves.GetPath("events.log"), earlier);

        var game = screen.Start(
            "unshare",
            [
                "--map-root-user",
                "--mount",
                "sh",
                "-c",
                OnSmallDisk,
                "sh",
                disk,
                seed,
                copy,
                $"{free}",
                "dotnet",
                typeof(EventFlood).Assembly.Location,
                "--size",
                "180x320",
                "--data-dir",
                disk,
            ],
            [("VELMORA_PROBE", probe), .. environment]
        );
        var said = game.ReadToEnd();
        Assert.True(
            game.Process.ExitCode == 0 && said.Length > 0,
            "The game did not play to its end on a small disk. It needs `unshare --map-root-user --mount` to be "
                + "allowed to mount a tmpfs: as the README says beside ./test.sh, run the tests where unprivileged user "
                + "namespaces are allowed, or as root on the machine itself or in a container that is given the right "
                + $"to mount. Exit code {game.Process.ExitCode}, errors:\n"
                + string.Join('\n', game.Errors)
        );

        var saves = new LocalFileSystem(Path.Combine(copy, Launcher.AppIdentifier));
        Assert.DoesNotContain(Directory.EnumerateFiles(copy, "*", SearchOption.AllDirectories), IsLeftOver);
        return (game, said, saves);
    }

    private static long Fame(LocalFileSystem saves) =>
        (long)JObject.Parse(saves.ReadString("Metrics.json")!)["Resources"]!["Fame"]!;

    private static bool IsWarningOrError(string line) => line.Contains(" WARN ") || line.Contains(" ERROR ");

    /// <summary>Whole lines of events from an earlier run, to about the length given.</summary>
    private static void WriteEarlierEvents(string file, long length)
    {
        var line = $$"""{"earlier":true,"padding":"{{new string('e', 1000)}}"}""" + "\n";
        File.WriteAllText(file, string.Concat(Enumerable.Repeat(line, (int)(length / line.Length))));
    }

    /// <summary>What a write that did not finish leaves behind.</summary>
    private static bool IsLeftOver(string file) =>
        Path.GetFileName(file) is var name
        && (
            name is FileSystemTransaction.LogFileName or "events.log.trim"
            || name.EndsWith(FileSystemTransaction.TempSuffix, StringComparison.Ordinal)
            || name.EndsWith(".part", StringComparison.Ordinal)
        );

    private record struct Played(long EventsLength, long LargestFile, long LeastFree);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(temp.Path, name)).FullName;
}

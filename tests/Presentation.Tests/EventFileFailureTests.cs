/*
 * Runs the event store on a simulated disk whose free space is a set capacity minus the bytes in a
 * folder. The tests write numbered events one at a time, draining the store after each, and read
 * the numbers back: they must be consecutive and end with the newest, so that only the oldest
 * events are lost. Space is taken by the save, by a held-back batch at the store's path plus
 * ".tmp", and by the ".trim" file used while cutting. Folders placed at those paths make trimming
 * or opening fail, and the host's log shows how often that was reported.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Velmora.Presentation.Tests;

/// <summary>
/// The event file where the disk lets it down: on a small disk beside the save, and where a trim or a rename fails. The
/// small disk is the test's: the store learns of its free space from what the folder holds, so every write counts.
/// </summary>
public sealed class EventFileFailureTests : PresentationTest
{
    private const long RoomForTheSave = 1000;
    private const long Bound = 4000;

    private readonly string disk;
    private readonly string save;
    private readonly EventFileStore store;
    /// <summary>
    /// Unlimited until a test lowers it. The store's freeSpace callback reads it at every call, so
    /// a change takes effect at once.
    /// </summary>
    private long capacity = long.MaxValue;

    public EventFileFailureTests()
    {
        LoggingConfig.Configure(File.ReadAllText("log4net.xml"), local: null);
        disk = Directory.CreateDirectory(Path.Combine(dataFolder.Path, "disk")).FullName;
        save = Path.Combine(disk, "Orders.json");
        store = new()
        {
            path = Path.Combine(disk, "events.log"),
            roomForOthers = RoomForTheSave,
            freeSpace = _ => capacity - Used(),
        };
    }

    private long Free => capacity - Used();

    public override void Dispose()
    {
        store.Dispose();
        base.Dispose();
    }

    [Theory]
    // Room beside the file for a tail of a few lines.
    [InlineData(6000, true)]
    // Not even for the newest line.
    [InlineData(5620, false)]
    public void A_cut_with_little_room_beside_the_file_keeps_fewer_lines_and_never_the_save_s_room(
        long disk,
        bool tailFits
    )
    {
        (capacity, store.sizeLimit) = (disk, Bound);
        // At a cut the file holds about 4,000 bytes and a new line of up to 88. With the save's
        // 500, a disk of 6,000 has about 1,412 free, which is 412 above the reserve and enough for
        // four lines. A disk of 5,620 has about 1,032, and the 32 to spare hold none.
        File.WriteAllText(save, new string('s', 500));

        var cuts = 0;
        for (var number = 1; number <= 200; number++)
        {
            var (freeBefore, lengthBefore) = (Free, Length(store.path));
            Write(number);
            var length = Length(store.path);
            var numbers = Numbers(store.path);

            // Appending only lengthens the file, so a shorter one means that this write made a
            // cut.
            if (length < lengthBefore)
            {
                // For a moment a tail of more than the newest line stood beside the old file.
                Assert.Equal(tailFits, numbers.Count > 1);
                // Rebuilds the tightest moment of the cut: the new line with its line break is
                // appended, and the tail, as long as the file is now, stands beside it. Even then
                // the save's room must be free.
                if (tailFits)
                    Assert.InRange(freeBefore - Line(number).Length - 1 - length, RoomForTheSave, capacity);
                cuts++;
            }
            Assert.InRange(length, 1, Bound);
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
            Assert.Equal(number, numbers[^1]);
            Assert.InRange(Free, RoomForTheSave, capacity);
        }
        Assert.InRange(cuts, 2, 200);
        // Keeping fewer lines for lack of room is normal work and not a failure, so it is not
        // warned of.
        Assert.DoesNotContain(host.Log, entry => entry.Message.Contains("WARN"));
    }

    [Fact]
    public void A_filling_disk_gives_up_the_oldest_events_then_new_ones_and_warns_once_while_it_drops_them()
    {
        // The save takes 1,000 and its reserve another 1,000, which leaves 1,000 bytes for the
        // batch and the event file together.
        capacity = 3000;
        File.WriteAllText(save, new string('s', 1000));
        var batch = store.path + ".tmp";
        File.WriteAllLines(batch, Enumerable.Range(1, 5).Select(Line));
        store.HoldBack(batch, long.MaxValue);

        for (var number = 6; number <= 50; number++)
        {
            var batchBefore = Length(batch);
            Write(number);
            // The batch holds the older events, so reading it before the event file must give one
            // unbroken sequence.
            List<int> numbers = [.. Numbers(batch), .. Numbers(store.path)];

            // The batch alone made room the first time.
            if (batchBefore > 0 && Length(batch) == 0)
                Assert.Equal(Enumerable.Range(6, number - 5), numbers);
            Assert.Equal(number, numbers[^1]);
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
            Assert.InRange(Free, RoomForTheSave, capacity);
        }
        Assert.Equal(0, Length(batch));

        // The save grows into all the room that the events had.
        File.WriteAllText(save, new string('s', 1990));
        Write(51);
        Write(52);
        Assert.Empty(Numbers(store.path));

        File.WriteAllText(save, new string('s', 1000));
        Write(53);
        Assert.Equal([53], Numbers(store.path));
        Assert.Equal(
            [
                "WARN Events are dropped: the disk is too full to leave room for the save",
                "INFO Events are kept again, after 2 failures",
            ],
            Said("Events are")
        );
    }

    [Fact]
    public void A_batch_that_the_collector_did_not_take_gives_up_its_oldest_lines_before_any_newer_event()
    {
        var batch = store.path + ".tmp";
        File.WriteAllLines(batch, Enumerable.Range(1, 40).Select(Line));
        // The bound covers the batch and the event file together. The 40 lines take 3,471 bytes,
        // so about six more fit before the batch has to shrink.
        store.HoldBack(batch, Bound);

        // The 80 new lines come to 6,981 bytes, more than the bound, so by the end the batch is
        // empty and the event file has been cut as well.
        for (var number = 41; number <= 120; number++)
        {
            Write(number);
            List<int> numbers = [.. Numbers(batch), .. Numbers(store.path)];

            Assert.InRange(Length(batch) + Length(store.path), 1, Bound);
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
            Assert.Equal(number, numbers[^1]);
        }
        // Emptied but kept, so that it is not followed by another batch before the next start.
        Assert.Equal(0, Length(batch));
    }

    [Fact]
    public void A_run_of_failed_trims_is_warned_of_once()
    {
        store.sizeLimit = 400;
        // A folder of this name keeps the store from creating its trim file.
        var blocker = Directory.CreateDirectory(store.path + ".trim");
        for (var number = 1; number <= 10; number++)
            Write(number);
        blocker.Delete();
        Write(11);

        Assert.Equal(
            [
                "WARN The event file could not be trimmed; it is tried again at every event",
                "INFO The event file is trimmed again, after 6 failures",
            ],
            Said("trimmed")
        );
    }

    [Fact]
    public void A_cut_that_keeps_failing_gives_up_all_but_the_newest_event_once_the_file_is_far_past_its_bound()
    {
        const long Limit = 200_000;
        store.sizeLimit = Limit;
        Directory.CreateDirectory(store.path + ".trim");
        var padding = new string('x', 60_000);

        var lengths = new List<long>();
        for (var number = 1; number <= 30; number++)
        {
            store.WriteEvent(new() { ["number"] = number, ["padding"] = padding });
            store.Drain();
            lengths.Add(Length(store.path));
            // Holds on both sides of the giving up: the event just written is kept even when the
            // rest of the file goes.
            Assert.Equal(number, Numbers(store.path)[^1]);
        }

        var ceiling = Limit + EventFileStore.FailedCutAllowance;
        // The file may grow past its limit while cuts fail, but only by the allowance. Its longest
        // state lies within one padding of that ceiling, so events are not given up sooner than
        // needed.
        Assert.InRange(lengths.Max(), ceiling - padding.Length, ceiling);
        Assert.Contains(lengths, length => length < padding.Length * 2);
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_warned_of_once()
    {
        // A folder in the file's place makes opening fail for all ten events, yet a single warning
        // is expected.
        Directory.CreateDirectory(store.path);
        for (var number = 1; number <= 10; number++)
            Write(number);

        Assert.Equal(["WARN An event could not be written; events are dropped until one can be"], Said("WARN"));
    }

    [Fact]
    public void A_failed_rename_names_both_files_and_why_and_leaves_the_events_where_they_were()
    {
        Write(1);
        // The folder "gone" does not exist, so the move fails with DirectoryNotFoundException and
        // the callback must not run.
        var target = Path.Combine(disk, "gone", "events.log.tmp");
        var moved = false;
        store.MoveFile(target, () => moved = true);
        store.Drain();

        Assert.False(moved);
        Assert.Equal([1], Numbers(store.path));
        var warning = Assert.Single(host.Log, entry => entry.Message.Contains("WARN")).Message;
        Assert.Contains($"Failed to move {store.path} > {target}", warning);
        Assert.Contains(nameof(DirectoryNotFoundException), warning);
    }

    /// <summary>
    /// Has to match what the store writes, in key order and without spaces, because sizes are
    /// worked out from it. It is 84 characters plus the digits of the number, without the line
    /// break.
    /// </summary>
    private static string Line(int number) => $$"""{"number":{{number}},"padding":"{{new string('x', 60)}}"}""";

    /// <summary>The first lines of what was logged about something, with their levels.</summary>
    private IEnumerable<string> Said(string about) =>
        host
            .Log.Select(entry => Regex.Replace(entry.Message.Split('\n')[0].Trim(), @"^\S+ (\w+) +\w+: ", "$1 "))
            .Where(line => line.Contains(about));

    private void Write(int number)
    {
        store.WriteEvent(new() { ["number"] = number, ["padding"] = new string('x', 60) });
        // The store writes behind the call, so the file is settled only after draining. Doing so
        // for each event lets the tests look at every intermediate state.
        store.Drain();
    }

    /// <summary>
    /// A missing file counts as empty, so lengths can be compared before the first event is
    /// written.
    /// </summary>
    private static long Length(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;

    private long Used() =>
        Directory.EnumerateFiles(disk, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length);

    /// <summary>
    /// Parsing throws on a torn line, so reading the numbers also checks that the file consists of
    /// whole events.
    /// </summary>
    private static List<int> Numbers(string file) =>
        [.. File.ReadAllLines(file).Select(line => (int)JObject.Parse(line)["number"]!)];
}

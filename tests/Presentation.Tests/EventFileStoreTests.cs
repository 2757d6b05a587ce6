/*
 * Checks how the event store keeps its file under a bound of 400 bytes. Write only hands an event
 * over, and Numbers drains the store before it reads the file, so checks see finished work.
 * Numbered events make losses visible: what remains must be an unbroken run that ends with the
 * newest. The store trims by way of a second file, at its path plus ".trim", and two tests put a
 * leftover or a folder there.
 */
using Newtonsoft.Json.Linq;

namespace Velmora.Presentation.Tests;

/// <summary>The event file on a small bound.</summary>
public sealed class EventFileStoreTests : IDisposable
{
    private const long Bound = 400;

    private readonly TempFolder folder = new();
    private readonly EventFileStore store = new() { sizeLimit = Bound };

    /// <summary>
    /// The path is set here because a field initializer cannot refer to another instance field.
    /// </summary>
    public EventFileStoreTests() => store.path = Path.Combine(folder.Path, "events.log");

    public void Dispose()
    {
        // The store stops first, so that it is no longer using the file when the folder is
        // removed.
        store.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(150)]
    [InlineData(330)]
    public void Past_the_bound_the_file_keeps_its_newest_whole_lines(int padding)
    {
        for (var number = 1; number <= 60; number++)
        {
            // The changing remainder varies the line lengths, so cuts fall at different places
            // within a line. The longest, with padding 336, takes 363 bytes and still fits alone.
            Write(number, new string('x', padding + number % 7));
            store.Drain();
            var numbers = Numbers();

            Assert.InRange(new FileInfo(store.path).Length, 1, Bound);
            Assert.Equal(number, numbers[^1]);
            Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        }
        // Trimmed to a little under the bound, and not to a line or two.
        Assert.InRange(new FileInfo(store.path).Length, Bound / 2, Bound);
    }

    [Fact]
    public void An_event_longer_than_the_bound_leaves_no_piece_of_a_line()
    {
        Write(1, "small");
        // This line takes 426 bytes, so not even it alone fits. The file ends up empty, and the
        // next small event starts it afresh.
        Write(2, new string('x', (int)Bound));
        store.Drain();

        Assert.Equal("", File.ReadAllText(store.path));
        Write(3, "small");
        Assert.Equal([3], Numbers());
    }

    [Fact]
    public void A_large_file_from_before_and_the_leftover_of_a_trim_that_was_cut_short_give_way_to_the_newest_lines()
    {
        var old = Enumerable.Range(1, 100_000).Select(number => $"{{\"number\":{number},\"old\":true}}\n");
        File.WriteAllText(store.path, string.Concat(old));
        File.WriteAllText(store.path + ".trim", "{\"number\":0,\"torn");

        Write(100_001, "new");

        var numbers = Numbers();
        Assert.Equal(100_001, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        // The newest line takes 34 bytes and the old ones 28 or 29, so 400 bytes would hold 14.
        // Eight to twelve lines are 231 to 343 bytes, a cut to somewhat below the bound.
        Assert.InRange(numbers.Count, 8, 12);
        Assert.False(File.Exists(store.path + ".trim"));
    }

    [Fact]
    public void A_trim_that_fails_keeps_the_event_and_is_tried_again_at_the_next_append()
    {
        // Nothing can take the tail's place while a folder stands in its way.
        var blocker = Directory.CreateDirectory(store.path + ".trim");
        for (var number = 1; number <= 10; number++)
            Write(number, new string('x', 60));
        // Numbers drains the store, so all ten trims have failed before the folder is removed
        // below. The file has grown to 861 bytes without losing an event.
        Assert.Equal(Enumerable.Range(1, 10), Numbers());

        blocker.Delete();
        Write(11, new string('x', 60));

        var numbers = Numbers();
        Assert.Equal(11, numbers[^1]);
        Assert.Equal(Enumerable.Range(numbers[0], numbers.Count), numbers);
        Assert.InRange(new FileInfo(store.path).Length, 1, Bound);
    }

    [Fact]
    public void Without_a_bound_the_file_keeps_every_line()
    {
        // Null switches trimming off: the 30 lines come to about 3,800 bytes, far past the bound
        // used elsewhere.
        store.sizeLimit = null;

        for (var number = 1; number <= 30; number++)
            Write(number, new string('x', 100));

        Assert.Equal(Enumerable.Range(1, 30), Numbers());
    }

    private void Write(int number, string padding) =>
        store.WriteEvent(new() { ["number"] = number, ["padding"] = padding });

    private List<int> Numbers()
    {
        store.Drain();
        return [.. File.ReadAllLines(store.path).Select(line => (int)JObject.Parse(line)["number"]!)];
    }
}

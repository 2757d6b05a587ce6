/*
 * Checks that a NetworkWatch answers from a stored value, which it refreshes by calling Ask at an
 * interval on another thread. The tests change the fields that Ask reads and poll until the watch
 * has noticed. Read marks the current thread while it looks at the answer, so that an Ask made
 * from inside the read is counted.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Velmora.Engine.Tests;

public sealed class NetworkWatchTests
{
    /// <summary>
    /// Kept per thread, so an ask by the watch's own thread during a read is not mistaken for one
    /// made by the reader.
    /// </summary>
    [ThreadStatic]
    private static bool reading;

    /// <summary>
    /// Written by the test and read on the watch's thread, so both flags are volatile for changes
    /// to be seen.
    /// </summary>
    private volatile bool up = true;
    private volatile bool failing;
    private int askedWhileReading;
    private int failedAsks;

    [Fact]
    public async Task The_answer_is_read_without_asking_and_follows_the_system_from_another_thread()
    {
        using var watch = new NetworkWatch(Ask, TimeSpan.FromMilliseconds(20));
        Assert.True(Read(watch));

        up = false;
        await Until(() => !Read(watch));
        up = true;
        await Until(() => Read(watch));

        Assert.Equal(0, askedWhileReading);
    }

    [Fact]
    public async Task A_system_that_cannot_say_leaves_the_last_answer_standing()
    {
        using var watch = new NetworkWatch(Ask, TimeSpan.FromMilliseconds(20));
        failing = true;
        // The watch asks one at a time, so every ask from here on has read that the system fails.
        await Until(() => failedAsks > 0);
        up = false;
        var failedBefore = failedAsks;
        // Waiting for two more failures ensures that at least one ask began after the change, so
        // the old answer stood although the system was down.
        await Until(() => failedAsks > failedBefore + 1);
        Assert.True(Read(watch));

        failing = false;
        await Until(() => !Read(watch));
    }

    private bool Ask()
    {
        if (reading)
            Interlocked.Increment(ref askedWhileReading);
        if (!failing)
            return up;
        // Counted before throwing, so the test can tell that the watch has met the failure.
        Interlocked.Increment(ref failedAsks);
        throw new NetworkInformationException();
    }

    /// <summary>What a frame sees; any asking of the system meanwhile is counted.</summary>
    private static bool Read(NetworkWatch watch)
    {
        // Nothing is awaited between setting and clearing the mark, so both happen on the same
        // thread.
        reading = true;
        try
        {
            return watch.IsAvailable;
        }
        finally
        {
            reading = false;
        }
    }

    /// <summary>The limit only turns a hang into a failure.</summary>
    private static async Task Until(Func<bool> condition)
    {
        var patience = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(30), "The watch did not hear the change.");
            await Task.Delay(10);
        }
    }
}

/*
 * Plays the game against an HTTP server on the same machine and checks how stored events are set
 * aside as a batch, sent, and kept or cut when sending fails. The constructor installs a setup
 * hook that points the tracker at the collector; a test changes settings through `adjust`, or
 * clears the hook to have no address, and must do so before Start. AwaitFlush then lets the flush
 * interval pass in game time, and Serve answers the resulting request and waits until the upload
 * has ended. Marks given to events let a test recognise them on arrival.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Velmora.Playthrough;

/// <summary>Events on their way from the running game to a collector.</summary>
public sealed class UploadTests : AnalyticsTest
{
    // Not of the form that the header should have.
    private const string Key = "s3cret,key =\"";

    private readonly LoopbackServer collector = new();
    private Action<EventTrackerInfo>? adjust;

    public UploadTests() =>
        game.Setup = () =>
        {
            var info = Context.GetInfo<EventTrackerInfo>();
            (info.UrlProd, info.UrlDev, info.AuthKey) = (collector.Address + "prod", collector.Address + "dev", Key);
            // Far beyond the frames that pass while a test waits for the network.
            info.FlushInterval = 100_000;
            // Runs last, so whatever a test sets here replaces the values above.
            adjust?.Invoke(info);
        };

    /// <summary>
    /// A flush sets the store aside under this name for sending, while new events go to a fresh
    /// store. As long as it exists, no further batch is begun in the same run.
    /// </summary>
    private string BatchFile => StoreFile + ".tmp";

    public override void Dispose()
    {
        base.Dispose();
        collector.Dispose();
    }

    [Theory]
    [InlineData(false, "/prod")]
    [InlineData(true, "/dev")]
    public void The_store_arrives_zipped_in_one_record_and_a_second_batch_follows_in_the_same_run(
        bool debug,
        string path
    )
    {
        game.Options = new() { Debug = debug };
        game.Start();
        // Waits for queued writes, so that `lines` is all that the flush will send.
        Tracker.store.Drain();
        var lines = File.ReadAllText(StoreFile);

        AwaitFlush();
        var first = Serve(HttpStatusCode.Accepted);

        Assert.Equal(("POST", path), (first.Request.HttpMethod, first.Request.RawUrl));
        Assert.Equal(Key, first.Request.Headers["Authorization"]);
        Assert.Equal("application/vnd.kafka.v2+json", first.Request.Headers["Accept"]);
        Assert.Equal("application/vnd.kafka.json.v2+json", first.Request.Headers["Content-Type"]);
        Assert.Equal("chunked", first.Request.Headers["Transfer-Encoding"]);
        Assert.Equal(lines, Unzip(first));
        // An accepted batch is deleted, and the store is absent because it became the batch and no
        // event has come since.
        Assert.False(File.Exists(BatchFile) || File.Exists(StoreFile));

        // The umlaut shows that text beyond ASCII survives, although the request body itself is
        // plain ASCII.
        Track("später");
        AwaitFlush();
        Assert.Equal("später", (string?)Parse(Unzip(Serve()))[^1]["mark"]);
        Assert.Empty(game.Warnings);
    }

    /// <summary>
    /// A redirect counts as a refusal as well: it must neither be followed nor taken for success.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(HttpStatusCode.Found)]
    public void After_a_refusal_and_a_restart_every_event_arrives_once_and_in_order(HttpStatusCode refusal)
    {
        game.Start();
        AwaitFlush();
        var refused = collector.Accept();
        refused.Response.RedirectLocation = collector.Address + "login";
        refused.Answer(refusal);
        game.Await(Tracker.LastUpload);
        Assert.Empty(game.Warnings);

        // Keeps the task itself. If the next flush had begun another upload, LastUpload would be a
        // different object, so AssertSame proves that the refused batch holds it back.
        var attempt = Tracker.LastUpload;
        Track("held back");
        AwaitFlush();
        Assert.Same(attempt, Tracker.LastUpload);

        // The new run sends the leftover batch by itself, which is why Serve needs no AwaitFlush
        // before it.
        game.Restart();
        var repeated = Unzip(Serve());
        Track("last");
        AwaitFlush();
        // Both batches are read as one text. The numbers must then run 1, 2, 3 and so on across
        // the restart: a lost event would leave a gap, and one sent twice a repeat.
        var arrived = Parse(repeated + Unzip(Serve()));

        Assert.Equal(Unzip(refused), repeated);
        Assert.Equal(Enumerable.Range(1, arrived.Count), arrived.Select(record => (int)record["sequenceNumber"]!));
        Assert.Equal(["held back", "last"], arrived.Select(record => (string?)record["mark"]).OfType<string>());
    }

    [Fact]
    public void A_silent_collector_holds_up_no_frame_no_event_and_neither_closing_nor_starting()
    {
        // So long that the upload cannot end by timeout while the test runs.
        adjust = info => info.SendTimeout = 3600;
        game.Start();
        AwaitFlush();
        // Accepted but never answered, so the upload stays pending through everything below.
        var unanswered = collector.Accept();

        game.Run(1);
        Track("meanwhile");
        Assert.Equal("meanwhile", (string?)Stored()[^1]["mark"]);
        Assert.False(Tracker.LastUpload.IsCompleted);

        // Restarting must not wait for the pending upload. Since the batch was never confirmed,
        // the new run sends the same content again.
        game.Restart();
        Assert.False(Tracker.LastUpload.IsCompleted);
        Assert.Equal(Unzip(unanswered), Unzip(Serve()));
    }

    [Theory]
    [InlineData("dead")]
    [InlineData("slow")]
    [InlineData("no time")]
    [InlineData("key of two lines")]
    public void A_failed_upload_keeps_the_batch_with_a_warning_that_does_not_show_the_key(string trouble)
    {
        // "dead" leaves nobody to connect to, and "slow" gets no answer within 0.05 s. "no time"
        // is minus one millisecond, which .NET itself uses to mean an infinite timeout, yet here
        // it has to fail. The last key has a line break, which a header value may not contain; its
        // long timeout makes sure that the key is the cause of the failure.
        adjust = trouble switch
        {
            "dead" => _ => collector.Dispose(),
            "slow" => info => info.SendTimeout = 0.05f,
            "no time" => info => info.SendTimeout = -0.001f,
            _ => info => (info.AuthKey, info.SendTimeout) = (Key + "\r\nX-Extra: 1", 3600),
        };
        game.Start();

        AwaitFlush();
        game.Await(Tracker.LastUpload);

        Assert.True(File.Exists(BatchFile));
        Assert.Contains("SendFile() failed", Assert.Single(game.Warnings));
        // Searches the whole log and not just the warnings, as an error text may quote the header
        // value that it rejects.
        Assert.DoesNotContain(game.Host.Log, entry => entry.Message.Contains("s3cret"));
    }

    /// <summary>
    /// 1e-9 is above zero, yet shorter than the 100 ns tick of a TimeSpan. NaN is neither above nor
    /// below zero, so a simple comparison can miss it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(1e-9f)]
    [InlineData(float.NaN)]
    public void An_interval_that_is_no_time_means_no_flush_and_a_warning(float interval)
    {
        adjust = info => info.FlushInterval = interval;
        game.Start();

        AwaitFlush();

        Assert.False(File.Exists(BatchFile));
        Assert.Contains("FlushInterval", Assert.Single(game.Warnings));
    }

    [Fact]
    public void Without_an_address_events_are_only_stored_and_a_flush_by_hand_adds_no_second_timer()
    {
        // Drops the hook from the constructor, so the tracker never learns the collector's
        // address.
        game.Setup = null;
        game.Start();
        // Counted before the manual flush, so that a timer added by it would show as a difference.
        var timers = EngineHelper.SystemTimeTaskManager.ScheduledTasks.Count;

        Tracker.Flush();
        Assert.Equal(timers, EngineHelper.SystemTimeTaskManager.ScheduledTasks.Count);
        AwaitFlush();

        Assert.NotEmpty(Stored());
        Assert.False(File.Exists(BatchFile));
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_without_a_collector_does_the_store_keep_just_its_newest_four_mebibytes(bool collector)
    {
        if (!collector)
            game.Setup = null;
        game.Start();
        var before = Stored().Count;

        // The padding alone is 1,048,576 bytes, so four such events exceed four mebibytes and only
        // three fit. Of the marks 0 to 4 the newest three stay, and the file is longer than 3 <<
        // 20 bytes. With a collector still to be reached, all five are kept.
        var megabyte = new string('m', 1 << 20);
        for (var i = 0; i < 5; i++)
            Analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["mark"] = $"{i}", ["padding"] = megabyte });

        var stored = Stored();
        var marks = stored.Select(record => (string?)record["mark"]).OfType<string>();
        if (collector)
        {
            Assert.Equal(before + 5, stored.Count);
            Assert.Equal(["0", "1", "2", "3", "4"], marks);
        }
        else
        {
            Assert.InRange(new FileInfo(StoreFile).Length, 3 << 20, EventTracker.UnsentStoreLimit);
            Assert.Equal(["2", "3", "4"], marks);
        }
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_batch_that_the_collector_does_not_take_and_the_events_after_it_keep_the_newest_four_mebibytes(
        bool reachable
    )
    {
        if (!reachable)
            adjust = info => info.UrlProd = "http://127.0.0.1:1/";
        game.Start();
        AwaitFlush();
        // Only a reachable collector has a request to answer; otherwise the upload fails by itself
        // and just has to be awaited.
        if (reachable)
            Serve(HttpStatusCode.InternalServerError);
        else
            game.Await(Tracker.LastUpload);
        // Makes sure that there was something to cut, so that the length of 0 further down means
        // something.
        Assert.NotEqual(0, new FileInfo(BatchFile).Length);

        var megabyte = new string('m', 1 << 20);
        for (var i = 0; i < 5; i++)
            Analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["mark"] = $"{i}", ["padding"] = megabyte });

        var marks = Stored().Select(record => (string?)record["mark"]).OfType<string>();
        Assert.Equal(["2", "3", "4"], marks);
        // The oldest events went first, and the batch stays to hold back the next one until the game starts again.
        Assert.Equal(0, new FileInfo(BatchFile).Length);
        Assert.InRange(new FileInfo(StoreFile).Length, 3 << 20, EventTracker.UnsentStoreLimit);
        // Reduces a warning to its core: the part after the first ": ", up to the end of that
        // line. A refusal by the collector gives no warning, a failed connection gives one.
        Assert.Equal(
            reachable ? [] : ["SendFile() failed"],
            game.Warnings.Select(line => line.Split(": ", 2)[^1].Split('\n')[0])
        );
    }

    [Fact]
    public void What_a_crash_left_of_a_cut_beside_the_store_and_the_batch_is_gone_once_the_game_has_started()
    {
        // Each holds half a record, as if the process had died while writing the shortened copy.
        string[] leftovers = [StoreFile + ".trim", BatchFile + ".trim"];
        Directory.CreateDirectory(game.SaveDir);
        foreach (var leftover in leftovers)
            File.WriteAllText(leftover, "{\"mark\":\"tor");

        game.Start();
        Tracker.store.Drain();

        Assert.All(leftovers, leftover => Assert.False(File.Exists(leftover)));
    }

    [Fact]
    public void Closing_the_window_writes_the_events_that_are_still_queued()
    {
        game.Start();
        var before = Stored().Count;
        for (var i = 0; i < 3000; i++)
            Tracker.TrackEvent(new() { ["number"] = i });

        // The file is read right after this with no Drain, so every queued event has to be on disk
        // by the time Quit returns.
        World.Quit();

        Assert.Equal(before + 3000, File.ReadAllLines(StoreFile).Length);
    }

    /// <summary>
    /// Takes a request body apart: a JSON envelope, base64 within it, gzip within that, then UTF-8
    /// text. The pattern is anchored at both ends, so a body with a second record or anything
    /// around the envelope fails, and the body is shown as the message.
    /// </summary>
    private static string Unzip(LoopbackServer.Call call)
    {
        var body = Encoding.ASCII.GetString(call.Body);
        var envelope = Regex.Match(body, """\A\{"records":\[\{"value":"([A-Za-z0-9+/]+=*)"\}\]\}\z""");
        Assert.True(envelope.Success, body);
        var archive = new MemoryStream(Convert.FromBase64String(envelope.Groups[1].Value));
        return Encoding.UTF8.GetString(new GZipStream(archive, CompressionMode.Decompress).ReadBytes());
    }

    private void Track(string mark) => Analytics.TrackEvent(AnalyticsEventType.buttonClick, new() { ["mark"] = mark });

    /// <summary>
    /// The first Drain gets all events into the store before the flush, the skip equals the
    /// FlushInterval set in the constructor, and the second Drain waits for what the flush has
    /// queued. The network is not waited for; that is left to Serve or to awaiting LastUpload.
    /// </summary>
    private void AwaitFlush()
    {
        Tracker.store.Drain();
        game.Skip(TimeSpan.FromSeconds(100_000));
        Tracker.store.Drain();
    }

    /// <summary>
    /// Takes the next request, answers it and lets the game run until the upload has ended, so that
    /// the effects on the files can be checked at once. Needs an upload under way, or there is no
    /// request to accept.
    /// </summary>
    private LoopbackServer.Call Serve(HttpStatusCode status = HttpStatusCode.OK)
    {
        var call = collector.Accept();
        call.Answer(status);
        game.Await(Tracker.LastUpload);
        return call;
    }
}

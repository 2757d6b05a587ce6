/*
 * Checks a clock that takes its time from an SNTP server, against a UDP socket on the local
 * machine. Binding starts the first attempt, which runs in the background; its result takes effect
 * only in a later system.Update, which stands for a frame. Tests move the wall clock by hand,
 * while waiting for sockets takes real time. Answer, Frame and ServeOnceMore drive these steps,
 * and LogCapture shows that a lasting condition is reported once.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Framework.Tests;

public sealed class NetTimeTests : IDisposable
{
    /// <summary>
    /// Seconds from 1900, as NTP counts them, to the start of 2024.
    /// </summary>
    private const uint NewYear2024 = 3_913_056_000;
    /// <summary>
    /// Years away from the server's time, so a reading in 2024 can only have come from a reply.
    /// </summary>
    private static readonly DateTime Start = new(2020, 5, 17, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Port 0 lets the system pick a free one, which the constructor then reads back for
    /// TimeServer.
    /// </summary>
    private readonly UdpClient server = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Network network = new();
    private readonly WallClock wallClock;
    private readonly SystemTime system;
    private readonly NetTime net;
    private int notifications;

    public NetTimeTests()
    {
        ProcessState.Reset();
        Context.Put<SystemApi>(network);
        wallClock = Context.Get<WallClock>();
        wallClock.Set(Start);
        // Has to be set before Bind, because Bind already starts an attempt.
        wallClock.TimeServer = $"localhost:{((IPEndPoint)server.Client.LocalEndPoint!).Port}";
        system = new SystemTime();
        net = new NetTime();
        net.Bind(system);
        net.AddListener(_ => notifications++);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The fraction counts parts of 2^32: 0x8000_0000 is half a second, or 500 ms. 0xFFFF_FFFF is
    /// just under a second and is cut to 999 ms, not rounded up into the next second.
    /// </summary>
    [Theory]
    [InlineData(0x8000_0000, 500)]
    [InlineData(0xFFFF_FFFF, 999)]
    public async Task One_attempt_runs_beside_the_frames_and_then_corrects_the_clock(uint fraction, int milliseconds)
    {
        system.Update();
        system.Update();
        // Two frames with no reply yet: still one attempt, no notification and no sync.
        Assert.Equal((1, 0, false), (net.SyncCount, notifications, net.Sync.Get()));

        var request = await Answer(Reply(NewYear2024, fraction));
        // The minute passes after the reply has arrived but before a frame takes it up. It counts,
        // so the reading is one minute past the new year.
        wallClock.Advance(TimeSpan.FromMinutes(1));
        system.Update();

        // 0x1B is 00 011 011 in bits: no leap warning, version 3, client mode. Bytes 1 to 39 are
        // zero and the last 8 carry the transmit time.
        Assert.Equal([0x1B, .. new byte[39]], request[..40]);
        Assert.NotEqual(new byte[8], request[40..]);
        var expected = new DateTime(2024, 1, 1, 0, 1, 0, milliseconds, DateTimeKind.Utc);
        Assert.Equal((expected, DateTimeKind.Utc), (net.Value, net.Value.Kind));
        Assert.Equal(net.DeltaNetLocal, net.Delta);
        Assert.Equal((1, 1, true), (net.SyncCount, notifications, net.Sync.Get()));
    }

    /// <summary>
    /// The first reply is one byte short of the 48 required; the second is long enough but has a
    /// transmit time of zero.
    /// </summary>
    [Theory]
    [InlineData(NewYear2024, 47)]
    [InlineData(0, 48)]
    public async Task A_short_or_empty_reply_fails_and_is_retried_after_a_pause(uint seconds, int length)
    {
        system.Update();
        await Answer(Reply(seconds, 0)[..length]);
        system.Update();
        // A second frame without any pause must not start another attempt, so the count stays at
        // 1. Advancing by exactly RetryPause is enough to allow it.
        system.Update();
        Assert.IsType<InvalidDataException>(net.SyncError);
        Assert.Equal((1, 0), (net.SyncCount, notifications));

        wallClock.Advance(NetTime.RetryPause);
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        system.Update();
        Assert.Null(net.SyncError);
        Assert.Equal((2, 1), (net.SyncCount, notifications));
    }

    [Fact]
    public async Task The_clock_stands_still_while_the_network_is_down()
    {
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        system.Update();
        var reading = net.Value;

        network.Connected = false;
        wallClock.Advance(TimeSpan.FromHours(1));
        system.Update();

        // The hour offline is not added to the reading, and losing sync does not notify the
        // listener.
        Assert.Equal((reading, 1, 1, false), (net.Value, net.SyncCount, notifications, net.Sync.Get()));
    }

    [Fact]
    public void Without_a_server_the_local_clock_stands_in_even_offline_and_from_the_moment_it_is_bound()
    {
        wallClock.TimeServer = null;
        network.Connected = false;
        var bound = new NetTime();
        Assert.False(bound.HasReading);
        bound.Bind(system);
        // Without a server, binding alone gives a reading, with no frame and no network needed.
        Assert.Equal((Start, true, true), (bound.Value, bound.HasReading, bound.Sync.Get()));

        system.Update();
        Assert.Equal((Start, true), (net.Value, net.Sync.Get()));

        // After the skip is set, a forced sync is not carried out in the next frame: Sync stays
        // false and no second notification comes.
        net.SyncSkipSet();
        net.ForceSync();
        system.Update();
        Assert.Equal((1, false), (notifications, net.Sync.Get()));
    }

    [Fact]
    public async Task A_server_that_answers_only_after_half_a_minute_leaves_the_clock_without_a_time_until_then()
    {
        using var log = new LogCapture();
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        // No frame is needed first, since the attempt began at Bind. This 47-byte reply supplies
        // the reason in the warning; later failures against the closed port add no further lines.
        await Answer(Reply(NewYear2024, 0)[..47]);
        server.Dispose();
        for (var second = 0; second < 30; second++)
            await Frame(TimeSpan.FromSeconds(1));
        Assert.Equal((false, 0), (net.HasReading, notifications));
        // Thirty simulated seconds allow a range of attempts, because the test does not pin down
        // the pauses between them.
        Assert.InRange(net.SyncCount, 8, 16);

        await ServeOnceMore(port, Reply(NewYear2024, 0));

        Assert.Equal((true, 1), (net.HasReading, notifications));
        // All attempts but the last one failed, hence SyncCount - 1.
        Assert.Equal(
            [
                $"WARN Energy waits for the time server: localhost:{port} sent only 47 bytes",
                $"INFO The time server answers, after {net.SyncCount - 1} failures",
            ],
            log.Lines
        );
    }

    [Fact]
    public async Task A_server_that_hears_but_does_not_answer_times_out_by_name_and_its_later_answer_is_told_once()
    {
        using var log = new LogCapture();
        // Takes the request and leaves it unanswered, so the attempt runs into its timeout of 3
        // real seconds.
        await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));
        // WhenAny completes even when the attempt fails, so its exception does not surface here
        // but in SyncError after the next frame.
        await Task.WhenAny(net.Attempt).WaitAsync(TimeSpan.FromSeconds(30));
        system.Update();
        var timeout = Assert.IsType<TimeoutException>(net.SyncError);
        Assert.Equal($"{wallClock.TimeServer} did not answer within 3 s", timeout.Message);

        wallClock.Advance(NetTime.RetryPause);
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        system.Update();

        Assert.Equal((true, 1), (net.HasReading, notifications));
        Assert.Equal(
            [
                $"WARN Energy waits for the time server: {wallClock.TimeServer} did not answer within 3 s",
                "INFO The time server answers, after 1 failure",
            ],
            log.Lines
        );
    }

    [Fact]
    public async Task A_server_that_falls_silent_after_answering_leaves_the_clock_at_its_last_reading()
    {
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        await Frame(TimeSpan.FromSeconds(1));
        var reading = net.Value;

        using var log = new LogCapture();
        var port = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        server.Dispose();
        net.ForceSync();
        for (var second = 0; second < 10; second++)
            await Frame(TimeSpan.FromSeconds(1));
        // Ten seconds went by without moving the reading: the clock keeps its last value but no
        // longer counts as current.
        Assert.Equal((reading, true, false, 1), (net.Value, net.HasReading, net.IsCurrent, notifications));

        await ServeOnceMore(port, Reply(NewYear2024 + 60, 0));

        Assert.Equal((true, 2), (net.IsCurrent, notifications));
        // The first and the last attempt succeeded, so SyncCount - 2 failed in between.
        Assert.Equal(
            [
                $"WARN Energy waits for the time server: localhost:{port} cannot be reached (Connection refused)",
                $"INFO The time server answers again, after {net.SyncCount - 2} failures",
            ],
            log.Lines
        );
    }

    /// <summary>
    /// The jump is told as a TimeSpan, so 25 hours back reads 1.01:00:00, one day and one hour.
    /// </summary>
    [Theory]
    [InlineData(1, "forward by 01:00:00")]
    [InlineData(-25, "back by 1.01:00:00")]
    public async Task A_machine_clock_set_during_play_moves_no_reading_and_is_measured_again(int hours, string told)
    {
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        await Frame(TimeSpan.FromSeconds(1));

        using var log = new LogCapture();
        // Set stands for someone changing the machine's clock, unlike Advance, which is time
        // passing. The reading stays at one second past the new year, and the next frame starts a
        // new attempt.
        wallClock.Set(wallClock.UtcNow.AddHours(hours));
        system.Update();
        Assert.Equal(
            (new DateTime(2024, 1, 1, 0, 0, 1, DateTimeKind.Utc), false, 1),
            (net.Value, net.Sync.Get(), notifications)
        );

        // The server says 2 seconds past, and the frame after it adds 1, giving 3.
        await Answer(Reply(NewYear2024 + 2, 0));
        await Frame(TimeSpan.FromSeconds(1));
        Assert.Equal(
            (new DateTime(2024, 1, 1, 0, 0, 3, DateTimeKind.Utc), true, 2),
            (net.Value, net.Sync.Get(), notifications)
        );
        Assert.Equal(
            [
                $"INFO The machine's clock jumped {told}, as when it is set or wakes from sleep: the time server is asked again",
            ],
            log.Lines
        );
    }

    [Fact]
    public async Task Time_that_passes_in_a_long_frame_is_no_setting_of_the_clock()
    {
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        await Frame(TimeSpan.FromSeconds(1));

        using var log = new LogCapture();
        // Advance moves elapsed time along with the clock, so even 5 minutes are no jump: 1 s plus
        // 300 s reads 00:05:01, without another attempt.
        await Frame(TimeSpan.FromMinutes(5));
        Assert.Equal(
            (new DateTime(2024, 1, 1, 0, 5, 1, DateTimeKind.Utc), true, 1),
            (net.Value, net.Sync.Get(), net.SyncCount)
        );
        Assert.Empty(log.Lines);
    }

    [Fact]
    public async Task A_setting_of_the_clock_while_an_attempt_runs_drops_its_answer_and_asks_again()
    {
        system.Update();
        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));
        wallClock.Set(wallClock.UtcNow.AddHours(2));
        // This frame notices the jump while the request is still open, so the reply sent next
        // belongs to an outdated measurement.
        system.Update();
        await server.SendAsync(AnswerTo(request, Reply(NewYear2024, 0)), request.RemoteEndPoint);
        await Task.WhenAny(net.Attempt).WaitAsync(TimeSpan.FromSeconds(30));
        system.Update();
        Assert.Equal((false, 0), (net.HasReading, notifications));

        // By this frame at the latest the second attempt is running, for Answer to serve.
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        system.Update();
        Assert.Equal((new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc), 2), (net.Value, net.SyncCount));
    }

    [Fact]
    public async Task A_network_that_goes_down_and_comes_back_is_told_once_each()
    {
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        system.Update();

        using var log = new LogCapture();
        network.Connected = false;
        // Three frames offline give one warning, not three.
        for (var frame = 0; frame < 3; frame++)
            await Frame(TimeSpan.FromSeconds(1));
        network.Connected = true;
        system.Update();
        await Answer(Reply(NewYear2024, 0));
        await Frame(TimeSpan.FromSeconds(1));

        Assert.Equal((true, 2), (net.Sync.Get(), net.SyncCount));
        Assert.Equal(
            ["WARN The network is down: energy waits until it is back", "INFO The network is back"],
            log.Lines
        );
    }

    /// <summary>A frame after a step of the wall clock, and whatever attempt it started, to its end.</summary>
    private async Task Frame(TimeSpan step)
    {
        wallClock.Advance(step);
        system.Update();
        // The attempt's result is not yet applied on return; that is left to the next frame. The
        // limit of 30 s is real time, independent of the wall clock.
        await Task.WhenAny(net.Attempt).WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>A server on that port again, which answers once, and the frames until the clock has heard it.</summary>
    private async Task ServeOnceMore(int port, byte[] reply)
    {
        using var back = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
        // Starts listening before the frames run, since the attempt to be answered begins inside
        // one of them. It is awaited only at the end.
        var answer = AnswerOnce(back, reply);
        // One frame starts the attempt and a later one takes up its answer; ten frames bound the
        // wait if no answer is accepted.
        for (var second = 0; second < 10 && !net.Sync.Get(); second++)
            await Frame(TimeSpan.FromSeconds(1));
        await answer;
    }

    private static async Task<byte[]> AnswerOnce(UdpClient socket, byte[] reply)
    {
        var request = await socket.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await socket.SendAsync(AnswerTo(request, reply), request.RemoteEndPoint);
        return request.Buffer;
    }

    /// <summary>As a server does, the reply's originate time is the request's transmit time.</summary>
    private static byte[] AnswerTo(UdpReceiveResult request, byte[] reply)
    {
        // Bytes 40 to 47 of the request go to bytes 24 to 31, which fits even the 47-byte reply.
        // The caller's array is changed in place.
        request.Buffer.AsSpan(40, 8).CopyTo(reply.AsSpan(24));
        return reply;
    }

    /// <summary>A server's reply (no leap warning, version 3, server mode; stratum 2) with this transmit time.</summary>
    private static byte[] Reply(uint seconds, uint fraction)
    {
        var reply = new byte[48];
        // 0x1C is 00 011 100 in bits; the request's 0x1B differs only in the mode, 3 for a client
        // and 4 for a server.
        reply[0] = 0x1C;
        reply[1] = 2;
        // Whole seconds fill the upper 32 bits and the fraction the lower; NTP sends the high byte
        // first.
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), (ulong)seconds << 32 | fraction);
        return reply;
    }

    /// <summary>Serves one request, waits until the attempt has ended, and gives the request.</summary>
    private async Task<byte[]> Answer(byte[] reply)
    {
        var request = await AnswerOnce(server, reply);
        // Only waits for the attempt to end, well or badly; the caller must still run a frame
        // before net shows the outcome.
        await Task.WhenAny(net.Attempt);
        return request;
    }

    private sealed class Network : SystemApi
    {
        public bool Connected { get; set; } = true;

        public override bool IsNetworkConnected() => Connected;
    }
}

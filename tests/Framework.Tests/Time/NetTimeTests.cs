using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Framework.Tests;

public sealed class NetTimeTests : IDisposable
{
    private const uint NewYear2024 = 3_913_056_000;
    private static readonly DateTime LocalNow = new(2020, 5, 17, 9, 0, 0);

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
        wallClock.Set(LocalNow);
        wallClock.TimeServer = $"localhost:{((IPEndPoint)server.Client.LocalEndPoint!).Port}";
        system = new SystemTime();
        net = new NetTime();
        net.Bind(system);
        net.AddListener(_ => notifications++);
    }

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(0x8000_0000, 500)]
    [InlineData(0xFFFF_FFFF, 999)]
    public async Task One_attempt_runs_beside_the_frames_and_then_corrects_the_clock(uint fraction, int milliseconds)
    {
        system.Update();
        system.Update();
        Assert.Equal((1, 0, false), (net.SyncCount, notifications, net.Sync.Get()));

        var request = await Answer(Reply(NewYear2024, fraction));
        wallClock.Advance(TimeSpan.FromMinutes(1));
        system.Update();

        Assert.Equal([0x1B, .. new byte[47]], request);
        Assert.Equal(new DateTime(2024, 1, 1, 0, 1, 0, milliseconds, DateTimeKind.Utc).ToLocalTime(), net.Value);
        Assert.Equal(net.DeltaNetLocal, net.Delta);
        Assert.Equal((1, 1, true), (net.SyncCount, notifications, net.Sync.Get()));
    }

    [Theory]
    [InlineData(NewYear2024, 47)]
    [InlineData(0, 48)]
    public async Task A_short_or_empty_reply_fails_and_is_retried_after_a_pause(uint seconds, int length)
    {
        system.Update();
        await Answer(Reply(seconds, 0)[..length]);
        system.Update();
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

        Assert.Equal((reading, 1, 1, false), (net.Value, net.SyncCount, notifications, net.Sync.Get()));
    }

    [Fact]
    public void Without_a_server_the_local_clock_stands_in_even_offline()
    {
        wallClock.TimeServer = null;
        network.Connected = false;
        system.Update();
        Assert.Equal((LocalNow, true), (net.Value, net.Sync.Get()));

        net.SyncSkipSet();
        net.ForceSync();
        system.Update();
        Assert.Equal((1, false), (notifications, net.Sync.Get()));
    }

    private static byte[] Reply(uint seconds, uint fraction)
    {
        var reply = new byte[48];
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), (ulong)seconds << 32 | fraction);
        return reply;
    }

    /// <summary>Serves one request, waits until the attempt has ended, and gives the request.</summary>
    private async Task<byte[]> Answer(byte[] reply)
    {
        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));
        await server.SendAsync(reply, request.RemoteEndPoint);
        await Task.WhenAny(net.Attempt);
        return request.Buffer;
    }

    private sealed class Network : SystemApi
    {
        public bool Connected { get; set; } = true;

        public override bool IsNetworkConnected() => Connected;
    }
}

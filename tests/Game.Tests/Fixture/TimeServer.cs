using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Game.Tests;

/// <summary>A time server on this machine that answers one request at a time, when told, with the time it is told.</summary>
public sealed class TimeServer : IDisposable
{
    private static readonly DateTime Era = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));

    public string Address => $"127.0.0.1:{((IPEndPoint)socket.Client.LocalEndPoint!).Port}";

    public void Dispose() => socket.Dispose();

    /// <summary>Answers the request that waits, or the next one, and returns once the clock holds the answer for its next update.</summary>
    /// <param name="instant">Whole milliseconds, which is all that the reply carries.</param>
    public async Task Answer(DateTime instant, NetTime clock)
    {
        var request = await socket.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(30));
        var sinceEra = instant - Era;
        var seconds = (ulong)sinceEra.TotalSeconds;
        var fraction = ((ulong)(sinceEra - TimeSpan.FromSeconds(seconds)).TotalMilliseconds << 32) / 1000 + 1;
        var reply = new byte[48];
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), seconds << 32 | fraction);
        await socket.SendAsync(reply, request.RemoteEndPoint);
        await clock.Attempt.WaitAsync(TimeSpan.FromSeconds(30));
    }
}

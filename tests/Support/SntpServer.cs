using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Support;

/// <summary>
/// An SNTP server on a free local port that the test plays by hand: it hears a request, and answers it with a time of
/// the test's choosing whenever the test likes.
/// </summary>
public sealed class SntpServer : IDisposable
{
    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));

    /// <param name="patience">How long <see cref="Receive"/> waits before it fails, which only turns a hang into a failure.</param>
    public SntpServer(TimeSpan patience) => socket.Client.ReceiveTimeout = (int)patience.TotalMilliseconds;

    /// <summary>As HOST:PORT, for <c>--time-server</c>.</summary>
    public string Address => $"127.0.0.1:{((IPEndPoint)socket.Client.LocalEndPoint!).Port}";

    /// <summary>Waits for the next request, and gives where it came from.</summary>
    public IPEndPoint Receive()
    {
        var asker = new IPEndPoint(IPAddress.Any, 0);
        socket.Receive(ref asker);
        return asker;
    }

    /// <summary>A 48-byte reply whose transmit timestamp, at byte 40, is the instant given.</summary>
    public void Answer(IPEndPoint asker, DateTime instant)
    {
        var reply = new byte[48];
        reply[0] = 0x1C; // No leap warning, version 3, server mode.
        var since = instant - Epoch;
        var seconds = (ulong)since.Ticks / TimeSpan.TicksPerSecond;
        var fraction = ((ulong)since.Ticks % TimeSpan.TicksPerSecond << 32) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(40), seconds << 32 | fraction);
        socket.Send(reply, asker);
    }

    public void Dispose() => socket.Dispose();
}

using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Support;

/// <summary>
/// An SNTP server on a free local port that the test plays by hand: it hears a request, and answers it with a time of
/// the test's choosing whenever the test likes, as a real server does: in server mode, at stratum 2, and echoing the
/// request's transmit time as the reply's originate time.
/// </summary>
public sealed class SntpServer : IDisposable
{
    public const int OriginateOffset = 24;
    public const int TransmitOffset = 40;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly UdpClient socket;

    /// <summary>The transmit time of each asker's last request, which its answer must echo.</summary>
    private readonly ConcurrentDictionary<IPEndPoint, ulong> sent = new();

    /// <param name="patience">How long <see cref="Receive"/> waits before it fails, which only turns a hang into a failure.</param>
    /// <param name="at">Where it listens: a free port of IPv4's loopback unless given.</param>
    public SntpServer(TimeSpan patience, IPEndPoint? at = null)
    {
        socket = new(at ?? new IPEndPoint(IPAddress.Loopback, 0));
        socket.Client.ReceiveTimeout = (int)patience.TotalMilliseconds;
    }

    /// <summary>As HOST:PORT, for <c>--time-server</c>: "127.0.0.1:5123", or "[::1]:5123".</summary>
    public string Address => LocalEndPoint.ToString();

    public IPEndPoint LocalEndPoint => (IPEndPoint)socket.Client.LocalEndPoint!;

    /// <summary>Whether a request waits to be received.</summary>
    public bool Heard => socket.Available > 0;

    /// <summary>Waits for the next request, and gives where it came from.</summary>
    public IPEndPoint Receive()
    {
        var anyone = LocalEndPoint.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        var asker = new IPEndPoint(anyone, 0);
        var request = socket.Receive(ref asker);
        if (request.Length >= TransmitOffset + 8)
            sent[asker] = BinaryPrimitives.ReadUInt64BigEndian(request.AsSpan(TransmitOffset));
        return asker;
    }

    /// <summary>A well-formed reply to the asker's last request, whose transmit timestamp is the instant given.</summary>
    public void Answer(IPEndPoint asker, DateTime instant) => Send(asker, Reply(asker, instant));

    /// <summary>
    /// What <see cref="Answer"/> sends, for a test to spoil before it sends it: no leap warning, version 3, server mode;
    /// stratum 2; the asker's transmit time as originate; the instant as receive and transmit time.
    /// </summary>
    public byte[] Reply(IPEndPoint asker, DateTime instant)
    {
        var reply = new byte[48];
        reply[0] = 0x1C;
        reply[1] = 2;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(OriginateOffset), sent.GetValueOrDefault(asker));
        var timestamp = Timestamp(instant);
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(32), timestamp);
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(TransmitOffset), timestamp);
        return reply;
    }

    public void Send(IPEndPoint asker, byte[] datagram) => socket.Send(datagram, asker);

    public void Dispose() => socket.Dispose();

    private static ulong Timestamp(DateTime instant)
    {
        var since = instant - Epoch;
        var seconds = (ulong)since.Ticks / TimeSpan.TicksPerSecond;
        var fraction = ((ulong)since.Ticks % TimeSpan.TicksPerSecond << 32) / TimeSpan.TicksPerSecond;
        // Past 2036 the seconds start again from zero, as a server's do: the shift drops what overflows.
        return seconds << 32 | fraction;
    }
}

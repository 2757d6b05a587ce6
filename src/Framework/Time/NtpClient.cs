using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Velmora.Framework;

/// <summary>Asks an SNTP server for the time.</summary>
public static class NtpClient
{
    private const int DefaultPort = 123;
    private const int PacketSize = 48;
    private const int TransmitTimeOffset = 40;

    /// <summary>No leap warning, version 3, client mode.</summary>
    private const byte RequestHeader = 0x1B;

    private static readonly TimeSpan ReceiveTimeout = TimeSpan.FromSeconds(3);
    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>One exchange with HOST or HOST:PORT. Gives the server's time as an instant (UTC), or throws.</summary>
    public static async Task<DateTime> GetNetworkTime(string server)
    {
        var endPoint = await Resolve(server);
        var packet = new byte[PacketSize];
        packet[0] = RequestHeader;

        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(endPoint);
        await socket.SendAsync(packet);
        using var timeout = new CancellationTokenSource(ReceiveTimeout);
        int length;
        try
        {
            length = await socket.ReceiveAsync(packet, timeout.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // A cancellation would tell the log nothing of what happened.
            throw new TimeoutException($"{server} did not answer within {ReceiveTimeout.TotalSeconds:0} s");
        }
        return ReadTransmitTime(packet.AsSpan(0, length));
    }

    private static async Task<IPEndPoint> Resolve(string server)
    {
        var parts = server.Split(':', 2);
        var port = parts.Length == 2 ? int.Parse(parts[1]) : DefaultPort;
        var addresses = await Dns.GetHostAddressesAsync(parts[0], AddressFamily.InterNetwork);
        return addresses.Length > 0
            ? new IPEndPoint(addresses[0], port)
            : throw new SocketException((int)SocketError.HostNotFound);
    }

    private static DateTime ReadTransmitTime(ReadOnlySpan<byte> reply)
    {
        if (reply.Length < PacketSize)
            throw new InvalidDataException($"The time server's reply has only {reply.Length} bytes");

        ulong seconds = BinaryPrimitives.ReadUInt32BigEndian(reply[TransmitTimeOffset..]);
        ulong fraction = BinaryPrimitives.ReadUInt32BigEndian(reply[(TransmitTimeOffset + 4)..]);
        if (seconds == 0 && fraction == 0)
            throw new InvalidDataException("The time server's reply holds no time");

        return Epoch.AddMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}

using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Velmora.Framework;

/// <summary>
/// Asks an SNTP server for the time. A reply that is not a server's checked answer to this very request is refused
/// with an <see cref="InvalidDataException"/>; a server that cannot be reached fails with a
/// <see cref="SocketException"/> or a <see cref="TimeoutException"/>.
/// </summary>
public static class NtpClient
{
    public const int DefaultPort = 123;

    /// <summary>No leap warning, version 3, client mode.</summary>
    private const byte RequestHeader = 0x1B;

    private static readonly TimeSpan ReceiveTimeout = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Reads HOST or HOST:PORT, where HOST is a name, an IPv4 address or an IPv6 address in brackets ("[::1]:123"), and
    /// PORT is 1 to 65535 in digits. Without a port, the SNTP port. Nothing else is taken, not even what an address
    /// would take, such as a user's name or a path: none of it can mean anything to a time server.
    /// </summary>
    public static bool TryParseServer(string text, [NotNullWhen(true)] out DnsEndPoint? server)
    {
        server =
            SplitHostAndPort(text) is var (host, bracketed, portText)
            && IsHost(host, bracketed)
            && TryParsePort(portText, out var port)
                ? new DnsEndPoint(host, port)
                : null;
        return server != null;
    }

    private static (string Host, bool Bracketed, string? Port)? SplitHostAndPort(string text)
    {
        if (text.StartsWith('['))
        {
            var close = text.IndexOf(']');
            if (close < 0)
                return null;
            var rest = text[(close + 1)..];
            return rest == "" ? (text[1..close], true, null)
                : rest.StartsWith(':') ? (text[1..close], true, rest[1..])
                : null;
        }
        var colon = text.IndexOf(':');
        if (colon != text.LastIndexOf(':'))
            return null;
        return colon < 0 ? (text, false, null) : (text[..colon], false, text[(colon + 1)..]);
    }

    private static bool IsHost(string host, bool bracketed) =>
        Uri.CheckHostName(host) is var kind
        && (bracketed ? kind == UriHostNameType.IPv6 : kind is UriHostNameType.Dns or UriHostNameType.IPv4);

    private static bool TryParsePort(string? text, out int port)
    {
        port = DefaultPort;
        return text == null
            || int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port)
                && port is > 0 and <= 65535;
    }

    /// <summary>
    /// One exchange with HOST or HOST:PORT, as <see cref="TryParseServer"/> reads it. Gives the server's time as an
    /// instant (UTC), or throws.
    /// </summary>
    public static async Task<DateTime> GetNetworkTime(string server)
    {
        if (!TryParseServer(server, out var endPoint))
            throw new FormatException($"{server} is not a time server's HOST or HOST:PORT");
        var addresses = await Dns.GetHostAddressesAsync(endPoint.Host);
        return await GetNetworkTime(server, addresses, endPoint.Port);
    }

    /// <summary>
    /// One exchange with a server that has these addresses: its first IPv4 address, and when that cannot be reached,
    /// its first IPv6 address. A refused reply is an answer, and ends the exchange. <paramref name="server"/> names
    /// the server in the messages of failures.
    /// </summary>
    public static async Task<DateTime> GetNetworkTime(string server, IReadOnlyList<IPAddress> addresses, int port)
    {
        ExceptionDispatchInfo? unreached = null;
        foreach (var address in InOrderOfTrying(addresses))
        {
            try
            {
                return await Exchange(server, new IPEndPoint(address, port));
            }
            catch (Exception failure) when (failure is SocketException or TimeoutException)
            {
                // The first failure tells of the address that the server is most likely known by.
                unreached ??= ExceptionDispatchInfo.Capture(failure);
            }
        }
        unreached?.Throw();
        throw new SocketException((int)SocketError.HostNotFound);
    }

    private static IEnumerable<IPAddress> InOrderOfTrying(IReadOnlyList<IPAddress> addresses) =>
        new[] { AddressFamily.InterNetwork, AddressFamily.InterNetworkV6 }
            .Select(family => addresses.FirstOrDefault(address => address.AddressFamily == family))
            .OfType<IPAddress>();

    private static async Task<DateTime> Exchange(string server, IPEndPoint endPoint)
    {
        // The transmit time is ours to choose, and the server echoes it: unguessable, it ties the reply to this request.
        var request = new byte[NtpReply.Size];
        request[0] = RequestHeader;
        RandomNumberGenerator.Fill(request.AsSpan(NtpReply.TransmitOffset));
        var sent = BinaryPrimitives.ReadUInt64BigEndian(request.AsSpan(NtpReply.TransmitOffset));

        using var socket = new Socket(endPoint.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
        await socket.ConnectAsync(endPoint);
        await socket.SendAsync(request);
        var reply = new byte[NtpReply.Size];
        using var timeout = new CancellationTokenSource(ReceiveTimeout);
        int length;
        try
        {
            length = await socket.ReceiveAsync(reply, timeout.Token);
        }
        catch (OperationCanceledException) when (timeout.IsCancellationRequested)
        {
            // A cancellation would tell the log nothing of what happened.
            throw new TimeoutException($"{server} did not answer within {ReceiveTimeout.TotalSeconds:0} s");
        }
        return NtpReply.Read(server, reply.AsSpan(0, length), sent);
    }
}

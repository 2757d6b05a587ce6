/*
 * Checks NtpClient.GetNetworkTime by playing the server's part by hand. A test starts the request
 * without awaiting it, receives it on an SntpServer, sends a reply that Spoil or Kiss may have
 * damaged, and only then awaits the result. Awaited first, the request would find no one to answer
 * it. BothOnOnePort opens the servers with which the choice between IPv4 and IPv6 is tested.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Framework.Tests;

/// <summary>Exchanges with a time server on loopback, which answers as the test tells it.</summary>
public sealed class NtpClientTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly DateTime Now = new(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);

    [Theory]
    [InlineData("short", "sent only 47 bytes")]
    [InlineData("originate one bit off", "answered another request")]
    [InlineData("no originate", "answered another request")]
    [InlineData("client mode", "did not answer as a server (mode 3)")]
    [InlineData("leap 3", "is not synchronised")]
    [InlineData("kiss of death", "refuses to answer: RATE")]
    [InlineData("kiss with a line break", "refuses to answer: R?TE")]
    [InlineData("stratum 16", "is not synchronised (stratum 16)")]
    [InlineData("no time", "answered with no time")]
    public async Task A_reply_that_is_not_a_servers_answer_to_this_request_is_refused_and_says_why(
        string spoiled,
        string why
    )
    {
        using var server = new SntpServer(Patience);
        var asking = NtpClient.GetNetworkTime(server.Address);
        // Receive blocks, so it runs on a pool thread; the asker it returns is needed to build and
        // address the reply.
        var asker = await Task.Run(server.Receive);
        server.Send(asker, Spoil(server.Reply(asker, Now), spoiled));

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => asking);
        // The whole message is compared. Both kiss rows carry the same first byte as leap 3 yet
        // expect a refusal with its code, so the client has to look for a kiss before it reports a
        // missing synchronisation.
        Assert.Equal($"{server.Address} {why}", refusal.Message);
    }

    [Theory]
    [InlineData("2027-03-04T05:06:07.250Z")]
    [InlineData("1968-01-20T03:14:08Z")]
    [InlineData("2036-02-07T06:28:17Z")]
    [InlineData("2051-06-30T23:59:59.500Z")]
    public async Task A_well_formed_answer_to_this_request_is_believed_whatever_time_it_names(string named)
    {
        // NTP counts seconds in 32 bits from 1900. 1968-01-20T03:14:08Z is second 2^31, the first
        // with the top bit set, and 2036-02-07T06:28:17Z is one second past the wrap at 2^32, so
        // it travels as 1. The fractions .250 and .500 are exact in binary, which lets the times
        // be compared for equality.
        var instant = DateTime.Parse(named, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
        using var server = new SntpServer(Patience);

        var asking = NtpClient.GetNetworkTime(server.Address);
        server.Answer(await Task.Run(server.Receive), instant);

        var time = await asking;
        Assert.Equal((instant, DateTimeKind.Utc), (time, time.Kind));
    }

    [Fact]
    public async Task The_answer_to_an_earlier_request_is_refused()
    {
        using var server = new SntpServer(Patience);
        var first = NtpClient.GetNetworkTime(server.Address);
        var earlier = await Task.Run(server.Receive);
        var answer = server.Reply(earlier, Now);
        server.Send(earlier, answer);
        await first;

        var second = NtpClient.GetNetworkTime(server.Address);
        // The second request gets the bytes that were right for the first. They are well formed,
        // so only the request time they echo can give them away.
        server.Send(await Task.Run(server.Receive), answer);

        var refusal = await Assert.ThrowsAsync<InvalidDataException>(() => second);
        Assert.Equal($"{server.Address} answered another request", refusal.Message);
    }

    [Fact]
    public async Task A_server_on_IPv6_loopback_answers_by_its_bracketed_address()
    {
        using var server = new SntpServer(Patience, new IPEndPoint(IPAddress.IPv6Loopback, 0));
        Assert.StartsWith("[::1]:", server.Address);

        var asking = NtpClient.GetNetworkTime(server.Address);
        server.Answer(await Task.Run(server.Receive), Now);

        Assert.Equal(Now, await asking);
    }

    /// <summary>
    /// A name that has both addresses, listed IPv6 first as lookups often give them, and whose IPv4 server does what
    /// the row says. "none" is a name that has only an IPv6 address.
    /// </summary>
    [Theory]
    [InlineData("answers", "IPv4")]
    [InlineData("none", "IPv6")]
    [InlineData("is closed", "IPv6")]
    [InlineData("hears and is silent", "IPv6")]
    [InlineData("refuses", "dual.test refuses to answer: RATE")]
    public async Task IPv4_is_asked_first_and_IPv6_only_when_IPv4_cannot_be_reached(string ipv4, string outcome)
    {
        // Nothing listens on IPv4 in the rows "none" and "is closed", but "is closed" still lists
        // the IPv4 address, so the client has to try it and fail.
        using var servers = BothOnOnePort(open: ipv4 is "answers" or "hears and is silent" or "refuses");
        var (v6, v4) = (servers.V6, servers.V4);
        IPAddress[] addresses =
            ipv4 == "none" ? [IPAddress.IPv6Loopback] : [IPAddress.IPv6Loopback, IPAddress.Loopback];
        // The two times differ by two hours, so the time returned tells which server gave it.
        var ipv4Time = Now.AddHours(4);
        var ipv6Time = Now.AddHours(6);
        // The serving side runs beside the request. In the silent row the IPv4 server is open but
        // nothing replies from it, and IPv6 is the one to answer.
        var serving = ipv4 switch
        {
            "answers" => Task.Run(() => v4!.Answer(v4.Receive(), ipv4Time)),
            "refuses" => Task.Run(() => Refuse(v4!)),
            _ => Task.Run(() => v6.Answer(v6.Receive(), ipv6Time)),
        };

        var asking = NtpClient.GetNetworkTime("dual.test", addresses, v6.LocalEndPoint.Port);

        // The outcome is either the family whose time is expected or the full message of a
        // refusal. A refusal from IPv4 counts as an answer, so it ends the request and IPv6 must
        // not be asked.
        if (outcome is "IPv4" or "IPv6")
            Assert.Equal(outcome == "IPv4" ? ipv4Time : ipv6Time, await asking);
        else
            Assert.Equal(outcome, (await Assert.ThrowsAsync<InvalidDataException>(() => asking)).Message);
        await serving;
        if (outcome != "IPv6")
            Assert.False(v6.Heard);
    }

    [Fact]
    public async Task A_server_that_cannot_be_reached_on_either_address_fails_as_a_socket_error()
    {
        int port;
        // The block closes the server before the request is made, which leaves a port number at
        // which neither family listens.
        using (var servers = BothOnOnePort(open: false))
            port = servers.V6.LocalEndPoint.Port;

        var unreached = await Assert.ThrowsAsync<SocketException>(() =>
            NtpClient.GetNetworkTime("dual.test", [IPAddress.IPv6Loopback, IPAddress.Loopback], port)
        );
        Assert.Equal(SocketError.ConnectionRefused, unreached.SocketErrorCode);
    }

    private static byte[] Spoil(byte[] reply, string how)
    {
        switch (how)
        {
            case "short":
                return reply[..47];
            case "originate one bit off":
                // Bytes 24 to 31 echo the time sent in the request; flipping the lowest bit of the
                // last one is the smallest possible difference.
                reply[31] ^= 1;
                break;
            case "no originate":
                reply.AsSpan(24, 8).Clear();
                break;
            case "client mode":
                // Binary 00 011 011: leap 0, version 3 and mode 3, which is a client's mode.
                reply[0] = 0x1B;
                break;
            case "leap 3":
                // Binary 11 011 100: leap 3, version 3 and mode 4, a server's mode, so the reply
                // is refused for its leap bits and not its mode.
                reply[0] = 0xDC;
                break;
            case "kiss of death":
                Kiss(reply, "RATE");
                break;
            case "kiss with a line break":
                Kiss(reply, "R\nTE");
                break;
            case "stratum 16":
                reply[1] = 16;
                break;
            case "no time":
                reply.AsSpan(40, 8).Clear();
                break;
        }
        return reply;
    }

    /// <summary>A kiss-of-death as servers send one: not synchronised, stratum 0, and the code as reference id.</summary>
    private static void Kiss(byte[] reply, string code)
    {
        reply[0] = 0xDC;
        reply[1] = 0;
        Encoding.ASCII.GetBytes(code).CopyTo(reply, 12);
    }

    private static void Refuse(SntpServer server)
    {
        var asker = server.Receive();
        var reply = server.Reply(asker, Now);
        Kiss(reply, "RATE");
        server.Send(asker, reply);
    }

    /// <summary>
    /// A server on IPv6's loopback, and when asked one on IPv4's loopback at the same port: a free port of one family
    /// is not always free in the other, so it tries a few.
    /// </summary>
    private static Servers BothOnOnePort(bool open)
    {
        // Attempts 0 to 9 may fail on a taken IPv4 port and are repeated with a newly chosen port;
        // the exception of attempt 10 goes to the caller.
        for (var attempt = 0; ; attempt++)
        {
            var v6 = new SntpServer(Patience, new IPEndPoint(IPAddress.IPv6Loopback, 0));
            if (!open)
                return new(v6, null);
            try
            {
                return new(v6, new SntpServer(Patience, new IPEndPoint(IPAddress.Loopback, v6.LocalEndPoint.Port)));
            }
            catch (SocketException) when (attempt < 10)
            {
                v6.Dispose();
            }
        }
    }

    /// <summary>
    /// Owns both servers, so disposing the pair closes them. V4 is null when only IPv6 was opened.
    /// </summary>
    private sealed record Servers(SntpServer V6, SntpServer? V4) : IDisposable
    {
        public void Dispose()
        {
            V6.Dispose();
            V4?.Dispose();
        }
    }
}

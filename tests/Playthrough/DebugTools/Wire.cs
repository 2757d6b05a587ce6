using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Playthrough;

/// <summary>A client that can say anything to a loopback port, well-formed or not.</summary>
internal sealed class Wire : IDisposable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    public readonly Socket Socket;

    public Wire(int port)
        : this(IPAddress.Loopback, port) { }

    public Wire(IPAddress address, int port)
    {
        Socket = new(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
            SendTimeout = (int)Limit.TotalMilliseconds,
        };
        // As a browser's does, so that ::ffff:127.0.0.1 reaches 127.0.0.1.
        if (address.IsIPv4MappedToIPv6)
            Socket.DualMode = true;
        Socket.Connect(address, port);
    }

    public Wire Get(string target) => Send($"GET {target} HTTP/1.1\r\n\r\n");

    public Wire Send(string text) => Send(Encoding.UTF8.GetBytes(text));

    /// <summary>The server may hang up halfway, which the caller sees as an empty reply.</summary>
    public Wire Send(byte[] bytes)
    {
        Socket.Send(bytes, SocketFlags.None, out _);
        return this;
    }

    public Wire HalfClose()
    {
        try
        {
            Socket.Shutdown(SocketShutdown.Send);
        }
        catch (SocketException)
        {
            // The server was first.
        }
        return this;
    }

    /// <summary>Reads until the server closes the connection, and keeps the game going while there is nothing to read.</summary>
    public Reply Receive(Action? meanwhile = null)
    {
        var (received, chunk) = (new MemoryStream(), new byte[64 * 1024]);
        for (var clock = Stopwatch.StartNew(); clock.Elapsed < Limit; )
        {
            if (!Socket.Poll(TimeSpan.FromMilliseconds(1), SelectMode.SelectRead))
                meanwhile?.Invoke();
            else if (Socket.Receive(chunk, SocketFlags.None, out _) is > 0 and var count)
                received.Write(chunk, 0, count);
            else
                return new(received.ToArray());
        }
        throw new TimeoutException("The server neither answered nor hung up.");
    }

    /// <summary>Vanishes without a goodbye.</summary>
    public void Reset()
    {
        Socket.LingerState = new(enable: true, seconds: 0);
        Dispose();
    }

    public void Dispose() => Socket.Dispose();

    public sealed record Reply(byte[] Bytes)
    {
        public string Head => Encoding.ASCII.GetString(Bytes, 0, BodyStart);

        public byte[] Body => Bytes[BodyStart..];

        public string Text => Encoding.UTF8.GetString(Body);

        private int BodyStart => Bytes.AsSpan().IndexOf("\r\n\r\n"u8) is >= 0 and var gap ? gap + 4 : 0;
    }
}

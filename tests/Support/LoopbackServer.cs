using System.Net;
using System.Net.Sockets;

namespace Velmora.Support;

/// <summary>An HTTP server on a free local port that the test plays by hand. A request waits until it is answered.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>Only there to turn a hang into a failure.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly HttpListener listener = new();

    public LoopbackServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}/";
        }
        listener.Prefixes.Add(Address);
        listener.Start();
    }

    /// <summary>Ends with a slash.</summary>
    public string Address { get; }

    /// <summary>Waits for the next request, and reads it whole.</summary>
    public Call Accept()
    {
        var exchange = listener.GetContextAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        using var body = new MemoryStream();
        exchange.Request.InputStream.CopyTo(body);
        return new(exchange.Request, body.ToArray(), exchange.Response);
    }

    public void Dispose() => listener.Close();

    public sealed record Call(HttpListenerRequest Request, byte[] Body, HttpListenerResponse Response)
    {
        public void Answer(HttpStatusCode status = HttpStatusCode.OK, byte[]? reply = null)
        {
            Response.StatusCode = (int)status;
            Response.Close(reply ?? [], willBlock: true);
        }
    }
}

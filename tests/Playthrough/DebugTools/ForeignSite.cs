/*
 * Serves one fixed page over plain TCP on a port the system picks, and gives its address in Root.
 * The constructor prepares the answer and starts a background thread, which takes one client at a
 * time. Dispose stops the listener, whereupon Accept returns null and the loop ends.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velmora.Playthrough;

/// <summary>Another site on this machine: a server that answers every request with the same page.</summary>
internal sealed class ForeignSite : IDisposable
{
    private readonly TcpListener listener;
    private readonly byte[] answer;

    public ForeignSite(IPAddress address, string html)
    {
        answer = Encoding.UTF8.GetBytes(
            $"HTTP/1.1 200 OK\r\nContent-Type: text/html; charset=utf-8\r\nConnection: close\r\n\r\n{html}"
        );
        listener = new(address, 0);
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}/";
        new Thread(Serve) { IsBackground = true, Name = "foreign site" }.Start();
    }

    /// <summary>Ends with a slash.</summary>
    public string Root { get; }

    public void Dispose() => listener.Stop();

    private void Serve()
    {
        while (Accept() is { } client)
        {
            using (client)
            {
                try
                {
                    // Clients are served in turn, so one that sends nothing would hold up the
                    // rest. A timeout raises SocketException, which is caught below.
                    client.ReceiveTimeout = client.SendTimeout = 5000;
                    SkipHead(client);
                    client.Send(answer);
                    client.Shutdown(SocketShutdown.Send);
                }
                catch (SocketException)
                {
                    // A connection that the browser opened ahead of need and then gave up on.
                }
            }
        }
    }

    private Socket? Accept()
    {
        try
        {
            return listener.AcceptSocket();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void SkipHead(Socket client)
    {
        // Holds the last four bytes read, older ones being shifted out. It equals 0x0D0A0D0A right
        // after the blank line that ends the head.
        var (last, one) = (0u, new byte[1]);
        while (last != 0x0D0A0D0A && client.Receive(one) == 1)
            last = last << 8 | one[0];
    }
}

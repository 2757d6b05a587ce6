using System.Net;
using System.Net.Sockets;

namespace Velmora.DebugTools;

/// <summary>
/// The console's server: one request for each connection. Only its workers touch sockets, so no client can hold up
/// whoever answers a query.
/// </summary>
public sealed class HttpServer : GenericBean, IDisposable
{
    public const string HTTP = "http://";
    private const int Backlog = 8;

    /// <summary>Tried in order. 0 is any free port.</summary>
    public int[] ports = [9876, 9877, 9878, 9879];
    public int workerThreads = 3;
    public IHttpHandler Handler = null!;

    private readonly HashSet<Socket> connections = [];
    private ThreadedTaskQueue? taskq;
    private TcpListener? listener;
    private int querySequence;

    /// <summary>
    /// Run on a worker before the handler. The last one decides, and false disposes the query, which sends whatever
    /// the filters wrote and closes the connection.
    /// </summary>
    public event Predicate<HttpQuery>? Filters;

    /// <summary>
    /// Whoever reaches this address can change the game and read its files. An IPv4 address written as IPv6
    /// (::ffff:127.0.0.1) is taken as the IPv4 one, since an IPv6 socket that takes only IPv6 cannot listen there.
    /// </summary>
    public IPAddress Address
    {
        get;
        set => field = value.Unmapped();
    } = IPAddress.Loopback;

    /// <summary>How long a client may take to begin its request, to finish it, and to accept the response.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>0 while nothing listens.</summary>
    public int port { get; private set; }

    public Uri Root => new($"{HTTP}{new IPEndPoint(Address, port)}");

    public void Start()
    {
        if (Open() is not { } door)
            return;

        (listener, port) = (door, ((IPEndPoint)door.LocalEndpoint).Port);
        var workers = taskq = new(workerThreads + 1, "http-");
        workers.PushTask(() => Accept(door, workers));
        Log.Info($"The debug console is at {Root}");

        // Off loopback a browser sends a picture, a followed link or a fetch that will not read the answer with no
        // Origin and no Sec-Fetch-Site, only a Referer that the page may drop, so none of them can be refused.
        if (!IPAddress.IsLoopback(Address))
            Log.Warn(
                $"The debug console listens on {Address}, where it has no login: whoever reaches it can read and change "
                    + "the save, and any page that a browser on the network opens can change it"
            );
    }

    /// <summary>Closing the sockets is what wakes the workers, which then end by themselves.</summary>
    public void Stop()
    {
        taskq?.Dispose();
        listener?.Stop();
        lock (connections)
        {
            (taskq, listener, port) = (null, null, 0);
            foreach (var connection in connections)
                connection.Dispose();
            connections.Clear();
        }
    }

    public void Dispose() => Stop();

    /// <summary>The first of the ports that opens, or null once it has said why none did.</summary>
    private TcpListener? Open()
    {
        foreach (var candidate in ports)
        {
            TcpListener? door = null;
            try
            {
                door = new(Address, candidate);
                // :: is every address of both kinds, as 0.0.0.0 is every IPv4 one. ::1 stays IPv6 only.
                if (Address.Equals(IPAddress.IPv6Any))
                    door.Server.DualMode = true;
                door.Start(Backlog);
                return door;
            }
            catch (SocketException failure) when (IsTaken(failure.SocketErrorCode))
            {
                door?.Dispose();
                Log.Warn($"port {candidate} seems to be busy", failure);
            }
            catch (SocketException failure)
                when (failure.SocketErrorCode
                        is SocketError.AddressNotAvailable
                            or SocketError.AddressFamilyNotSupported
                )
            {
                // No port of an address that is not this machine's would open, nor of IPv6 where it has none, so none
                // is tried after it, and the failure has nothing more to say.
                door?.Dispose();
                Log.Warn($"The debug console cannot listen on {Address}: this machine has no such address");
                return Unavailable("it has no address to listen on");
            }
            catch (SocketException failure)
            {
                // Nothing but a taken port is a reason to try the next, and calling it busy would hide what went wrong.
                door?.Dispose();
                Log.Warn($"The debug console cannot listen on {new IPEndPoint(Address, candidate)}", failure);
                return Unavailable("listening failed");
            }
        }
        return Unavailable("none of its ports could be opened");
    }

    // Windows refuses a port that it keeps for itself, or that another program holds for its own, as access denied.
    private static bool IsTaken(SocketError error) =>
        error == SocketError.AddressAlreadyInUse || error == SocketError.AccessDenied && OperatingSystem.IsWindows();

    private TcpListener? Unavailable(string reason)
    {
        Log.Warn($"The debug console is not available: {reason}");
        return null;
    }

    private void Accept(TcpListener door, ThreadedTaskQueue workers)
    {
        while (Volatile.Read(ref listener) == door)
        {
            try
            {
                _ = ServeWhenItSpeaks(door.AcceptSocket(), workers);
            }
            catch (SocketException e)
                when (e.SocketErrorCode is SocketError.ConnectionAborted or SocketError.ConnectionReset)
            {
                // The client gave up while it stood in line.
            }
            catch (Exception e) when (e is SocketException or InvalidOperationException)
            {
                return;
            }
        }
    }

    // Browsers open connections ahead of need and leave them silent. Those must not take up a worker each.
    private async Task ServeWhenItSpeaks(Socket connection, ThreadedTaskQueue workers)
    {
        lock (connections)
            connections.Add(connection);

        try
        {
            using var deadline = new CancellationTokenSource(Patience);
            if (await connection.ReceiveAsync(new byte[1], SocketFlags.Peek, deadline.Token) > 0)
                workers.PushTask(() => Serve(connection, workers));
            else
                Close(connection);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            Close(connection);
        }
    }

    private void Serve(Socket connection, ThreadedTaskQueue workers)
    {
        var response = new ResponseBuffer(bytes => workers.PushTask(() => Send(connection, bytes)));
        if (Read(connection, response) is not { } query)
        {
            Close(connection);
            return;
        }

        query.id = StringHelper.IntToString(Interlocked.Increment(ref querySequence) - 1);
        query.LocalEndPoint = connection.LocalEndPoint as IPEndPoint;
        if (Filters?.Invoke(query) ?? true)
            Handler.HandleQuery(query);
        else
            query.Dispose();
    }

    private HttpQuery? Read(Socket connection, Stream response)
    {
        try
        {
            using var input = new BufferedStream(new DeadlineStream(connection, Patience));
            return new RequestReader(input).Read(Root, response);
        }
        catch (Exception failure)
        {
            Log.Warn($"A request was dropped: {failure.Message}");
            return null;
        }
    }

    private void Send(Socket connection, byte[] response)
    {
        try
        {
            using var output = new DeadlineStream(connection, Patience);
            output.Write(response, 0, response.Length);
            connection.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or TimeoutException or ObjectDisposedException)
        {
            Log.Warn($"A response was not delivered: {e.Message}");
        }
        finally
        {
            Close(connection);
        }
    }

    private void Close(Socket connection)
    {
        lock (connections)
            connections.Remove(connection);
        connection.Dispose();
    }

    /// <summary>Collects a response, and hands it over whole when its query is disposed.</summary>
    private sealed class ResponseBuffer(Action<byte[]> send) : MemoryStream
    {
        protected override void Dispose(bool disposing)
        {
            if (disposing && CanWrite)
                send(ToArray());
            base.Dispose(disposing);
        }
    }
}

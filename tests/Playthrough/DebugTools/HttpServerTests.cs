/*
 * Tests HttpServer and ForeignRequestFilter over real sockets. The test class is itself the
 * server's handler: HandleQuery puts an admitted query into a queue, Next takes it out on the
 * test's thread, and disposing of the query there completes its answer. The constructor does not
 * start the server, so that a test can first set the address, ports, patience or filters and then
 * call Start. The sender tests all run through Sent, and the warning tests through Warnings, which
 * listens to the engine's log. xUnit makes a new instance for every test case, so no server or
 * queue is shared.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Velmora.DebugTools;

namespace Velmora.Playthrough;

public sealed partial class HttpServerTests : IHttpHandler, IDisposable
{
    private const string Start = "GET / HTTP/1.1\r\n";

    /// <summary>
    /// Port 0 lets the system choose a free port, so tests can run side by side. The real number is
    /// in server.port, but not before Start.
    /// </summary>
    private readonly HttpServer server = new() { ports = [0] };
    /// <summary>
    /// Carries queries from the server's thread to the test's, which blocks in Next until one
    /// arrives.
    /// </summary>
    private readonly BlockingCollection<HttpQuery> queries = [];

    public HttpServerTests() => server.Handler = this;

    /// <summary>
    /// Stores the query without answering it. The client gets its reply when the test has taken the
    /// query and disposed of it.
    /// </summary>
    void IHttpHandler.HandleQuery(HttpQuery query) => queries.Add(query);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_request_is_read_whole_however_it_is_cut_up()
    {
        const string Body =
            "--x\r\nContent-Disposition: form-data; name=\"a\"\r\n\r\n1\r\n"
            + "--x\r\nContent-Disposition: form-data; name=\"b\"; filename=\"f.txt\"\r\n\r\ny\r\n--x--\r\n";
        server.Start();
        using var wire = new Wire(server.port);
        var request =
            "POST /x?a=1&b=%20 HTTP/1.0\r\nX-Test:  a:b \r\nContent-Type: multipart/form-data; boundary=x\r\n"
            + $"Content-Length: {Body.Length}\r\n\r\n{Body}";
        // Pieces of seven characters start with "POST /x" and "?a=1&b=", and go on to cut through
        // header names, line ends and form boundaries. The server must put them together without
        // relying on where a read stops.
        foreach (var piece in request.Chunk(7))
            wire.Send(new string(piece));

        using (var query = Next())
        {
            // The path keeps its query string undecoded, while GetParameter below turns %20 into a
            // space. The header value loses its outer blanks and is found whatever the case of its
            // name.
            Assert.Equal(
                ("0", "POST", "/x?a=1&b=%20", "HTTP/1.0"),
                (query.id, query.RequestMethod, query.RequestPath, query.RequestProtocol)
            );
            Assert.Equal((" ", "a:b"), (query.GetParameter("b"), query.RequestHeaders.Get("x-test")));
            Assert.Equal(
                [("1", null), ("y", "f.txt")],
                query.RequestFormData.Values.Select(part => (part.Value, part.Filename))
            );
            query.SetContentTypeHtml();
            query.html.h1("Hi");
        }
        // Compares every byte: the status line says HTTP/1.1 although the request said 1.0, and a
        // space follows the 200 with no reason after it.
        Assert.Equal(
            "HTTP/1.1 200 \r\nContent-Type: text/html\r\n\r\n<h1>Hi</h1>\r\n"u8.ToArray(),
            wire.Receive().Bytes
        );
    }

    /// <summary>
    /// Tries each limit exactly and then one beyond it: a line of 10,000 characters, 100 headers,
    /// and a body of 1 &lt;&lt; 20 = 1,048,576 bytes. The long line ends in a bare line feed, which
    /// the server must accept as a line end.
    /// </summary>
    [Theory]
    [InlineData("line", true)]
    [InlineData("line", false)]
    [InlineData("headers", true)]
    [InlineData("headers", false)]
    [InlineData("body", true)]
    [InlineData("body", false)]
    public void A_request_may_reach_a_limit_but_not_pass_it(string limit, bool within)
    {
        var over = within ? 0 : 1;
        server.Start();
        using var wire = new Wire(server.port).Send(
            limit switch
            {
                "line" => $"{Start}{new string('x', 10_000 + over)}\n\r\n",
                "headers" => $"{Start}{string.Concat(Enumerable.Repeat("A: b\r\n", 100 + over))}\r\n",
                _ => $"{Start}Content-Length: {(1 << 20) + over}\r\n\r\n{new string('x', (1 << 20) + over)}",
            }
        );

        // The reply is empty in both cases, since a query disposed of unwritten sends nothing.
        // What tells them apart is the queue: Next times out if a request within the limit was
        // refused, and the last line fails if one beyond it got through.
        if (within)
            Next().Dispose();
        Assert.Empty(wire.Receive().Bytes);
        Assert.Empty(queries);
    }

    [Fact]
    public void Silent_connections_take_no_worker()
    {
        // With an hour of patience no silent connection can time out during the test, so the
        // request below is served only if the silent ones occupy no worker.
        server.Patience = TimeSpan.FromHours(1);
        server.Start();
        // ToList opens the six connections now. Left lazy, they would be opened when first
        // enumerated, after the request they are meant to obstruct.
        var silent = Enumerable.Range(0, 6).Select(_ => new Wire(server.port)).ToList();

        using var wire = new Wire(server.port).Get("/");

        Assert.Equal("/", Next().RequestPath);
        // Stop must also close connections that have sent nothing, or the Receive calls below
        // would find no end.
        server.Stop();
        Assert.All(silent, connection => Assert.Empty(connection.Receive().Bytes));
        silent.ForEach(connection => connection.Dispose());
    }

    [Fact]
    public void Clients_that_stall_or_trickle_run_out_of_time()
    {
        server.Patience = TimeSpan.FromMilliseconds(200);
        server.Start();
        using var silent = new Wire(server.port);
        using var stalled = new Wire(server.port).Send($"{Start}Content-Length: 9\r\n\r\nabc");
        using var trickling = new Wire(server.port).Send($"{Start}Content-Length: 1000000\r\n\r\n");

        // This client is never silent for long, yet comes nowhere near its million bytes. It is
        // cut off only if the time limit covers the whole request and does not start again with
        // each byte.
        Assert.Empty(trickling.Receive(meanwhile: () => trickling.Send("x")).Bytes);
        Assert.Empty(stalled.Receive().Bytes);
        Assert.Empty(silent.Receive().Bytes);
        Assert.Empty(queries);
    }

    [Fact]
    public void Answering_does_not_wait_for_the_client_to_read()
    {
        // Far more than the sockets' buffers hold: sent from this thread, it could not leave before it is read below.
        var big = new byte[32 << 20];
        // Raised to the wire's own limit, so that the time spent moving 32 MiB does not count as
        // stalling.
        server.Patience = Wire.Limit;
        server.Start();
        using var wire = new Wire(server.port).Get("/");

        // The query is written and disposed of before anything is read. If either step waited for
        // the client, this thread would never reach Receive.
        using (var query = Next())
            query.Stream.Write(big);

        Assert.Equal(big.Length, wire.Receive().Body.Length);
    }

    [Fact]
    public void A_busy_port_is_passed_over_and_only_loopback_is_opened()
    {
        // Holds a port open for the whole test, so that the server is sure to find it taken.
        using var other = new TcpListener(IPAddress.Loopback, 0);
        other.Start();
        var busy = ((IPEndPoint)other.LocalEndpoint).Port;

        server.ports = [busy];
        Assert.Equal(
            [$"port {busy} seems to be busy", "The debug console is not available: none of its ports could be opened"],
            Warned(server.Start)
        );
        Assert.Equal(0, server.port);

        // The busy port comes first, so the server must go on to the next entry, 0, and get a free
        // one.
        server.ports = [busy, 0];
        server.Start();
        var listening = IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners();
        Assert.NotEqual(busy, server.port);
        Assert.Contains(new(IPAddress.Loopback, server.port), listening);
    }

    /// <summary>
    /// Columns: the address given, how the warning names it, why there is no console, and how the
    /// logged failure begins, or null where none is logged. The first three addresses come from
    /// ranges reserved for documentation, so a machine should not have them.
    /// </summary>
    public static TheoryData<string, string, string, string?> Unlistenable =>
        new()
        {
            // Not this machine's, so no port of it would open. Binding sends nothing.
            { "192.0.2.1", "192.0.2.1: this machine has no such address", "it has no address to listen on", null },
            { "2001:db8::1", "2001:db8::1: this machine has no such address", "it has no address to listen on", null },
            {
                "::ffff:192.0.2.1",
                "192.0.2.1: this machine has no such address",
                "it has no address to listen on",
                null
            },
            // A link-local address without its link is neither missing nor busy, and its failure says why.
            { "fe80::1", "[fe80::1]:0", "listening failed", "System.Net.Sockets.SocketException (22)" },
        };

    [Theory]
    [MemberData(nameof(Unlistenable))]
    public void An_address_that_cannot_listen_is_named_once_and_no_port_is_called_busy(
        string given,
        string named,
        string reason,
        string? cause
    )
    {
        var address = IPAddress.Parse(given);
        // Skips a machine that does have the address, and skips IPv6 rows where there is no IPv6.
        // An IPv4 address written as IPv6 counts as IPv6 in the second test but is unmapped for
        // the first.
        if (IsThisMachines(Unmapped(address)) || address.AddressFamily == AddressFamily.InterNetworkV6 && !HasIPv6)
            return;
        if (cause is not null && !OperatingSystem.IsLinux())
            return; // The failure is Linux's own.
        // The second port is one that must not be tried.
        (server.Address, server.ports) = (address, [0, 0]);

        var warned = Warnings(server.Start);

        // Exactly two warnings: one names the address and one gives the outcome. An attempt at the
        // second port would add another.
        Assert.Equal(
            [$"The debug console cannot listen on {named}", $"The debug console is not available: {reason}"],
            warned.Select(warning => warning.Message)
        );
        // The failure with its code, but not the system's words for it, which may be in another language.
        Assert.Equal(cause, warned[0].Cause?.Split(':')[0]);
        Assert.Equal(0, server.port);
    }

    /// <summary>
    /// Filters is a multicast delegate, so calling it runs every filter but returns the result of
    /// the last one added. That is why /open gets in although the first filter refuses everything.
    /// </summary>
    [Fact]
    public void The_last_filter_decides_and_a_refusal_is_an_empty_reply()
    {
        server.Filters += _ => false;
        server.Filters += query => query.RequestPath == "/open";
        server.Start();

        using var refused = new Wire(server.port).Get("/shut");
        Assert.Empty(refused.Receive().Bytes);
        using var admitted = new Wire(server.port).Get("/open");
        Assert.Equal("/open", Next().RequestPath);
    }

    public static TheoryData<string, string, string?> Senders =>
        new()
        {
            // Scripts say nothing of where they come from, and a browser at the console's own page says that.
            { "127.0.0.1", "", null },
            { "127.0.0.1", "Host: 127.0.0.1:{port}|Origin: http://127.0.0.1:{port}|Sec-Fetch-Site: same-origin", null },
            { "127.0.0.1", "Host: LocalHost|Origin: http://localhost:{port}|Sec-Fetch-Site: none", null },
            { "127.0.0.1", "Host: [::1]:{port}|Origin: HTTP://127.0.0.1:{port}", null },
            { "127.0.0.1", "Host: 127.0.0.2:1", null },
            // A name that the page's owner has pointed at this machine, however it is spelled.
            { "127.0.0.1", "Host: evil.example.com", "Host" },
            { "127.0.0.1", "Host: evil.example.com:{port}", "Host" },
            { "127.0.0.1", "Host: 127.0.0.1.evil.example.com:{port}", "Host" },
            { "127.0.0.1", "Host: evil.example.com@127.0.0.1", "Host" },
            { "127.0.0.1", "Host: localhost.evil.example.com", "Host" },
            { "127.0.0.1", "Host: 127.0.0.1:{port}:{port}", "Host" },
            { "127.0.0.1", "Host: 127.0.0.1:99999", "Host" },
            { "127.0.0.1", "Host: 2130706433", "Host" },
            { "127.0.0.1", "Host: 192.168.1.10:{port}", "Host" },
            { "127.0.0.1", "Host:", "Host" },
            { "127.0.0.1", "Host: 127.0.0.1|Host: evil.example.com", "Host" },
            // Another site, another port of this address, or another address of loopback.
            { "127.0.0.1", "Origin: http://evil.example.com", "Origin" },
            { "127.0.0.1", "Origin: null", "Origin" },
            { "127.0.0.1", "Origin: http://127.0.0.1:{other}", "Origin" },
            { "127.0.0.1", "Origin: http://127.0.0.1", "Origin" },
            { "127.0.0.1", "Origin: https://127.0.0.1:{port}", "Origin" },
            { "127.0.0.1", "Origin: http://127.0.0.2:{port}", "Origin" },
            { "127.0.0.1", "Origin: http://[::1]:{port}", "Origin" },
            { "127.0.0.1", "Origin: http://127.0.0.1:{port}.evil.example.com", "Origin" },
            { "127.0.0.1", "Sec-Fetch-Site: same-site", "Sec-Fetch-Site" },
            { "127.0.0.1", "Sec-Fetch-Site: cross-site", "Sec-Fetch-Site" },
            { "127.0.0.1", "Origin: http://127.0.0.1:{port}|Sec-Fetch-Site: same-site", "Sec-Fetch-Site" },
            // Elsewhere on loopback, localhost is some other program.
            { "127.0.0.2", "Host: localhost:{port}|Origin: http://127.0.0.2:{port}", null },
            { "127.0.0.2", "Origin: http://localhost:{port}", "Origin" },
            { "127.0.0.2", "Origin: http://127.0.0.1:{port}", "Origin" },
            // An IPv4 address written as IPv6 is that IPv4 address, whether the console is given it or a browser.
            { "127.0.0.1", "Host: [::ffff:7f00:1]:{port}|Origin: http://[::ffff:7f00:1]:{port}", null },
            { "127.0.0.1", "Origin: http://[::ffff:127.0.0.2]:{port}", "Origin" },
            {
                "::ffff:127.0.0.1",
                "Host: 127.0.0.1:{port}|Origin: http://127.0.0.1:{port}|Sec-Fetch-Site: same-origin",
                null
            },
            { "::ffff:127.0.0.1", "Host: localhost|Origin: http://[::ffff:127.0.0.1]:{port}", null },
            { "::ffff:127.0.0.1", "Origin: http://[::1]:{port}", "Origin" },
            { "::ffff:127.0.0.2", "Host: localhost:{port}|Origin: http://127.0.0.2:{port}", null },
            { "::ffff:127.0.0.2", "Origin: http://localhost:{port}", "Origin" },
        };

    /// <summary>
    /// The server listens on the very address that is dialled, so the console's own address is
    /// known before any request comes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Senders))]
    public void Only_the_consoles_own_pages_and_clients_that_say_nothing_are_answered(
        string address,
        string headers,
        string? foreign
    ) => Sent(IPAddress.Parse(address), IPAddress.Parse(address), headers, foreign);

    public static TheoryData<string, string, string?> SendersToEveryAddress =>
        new()
        {
            // Reached at 127.0.0.2, which is then the console's own address, as a neighbour's would be.
            { "0.0.0.0", "Host: 127.0.0.2:{port}|Origin: http://127.0.0.2:{port}|Sec-Fetch-Site: same-origin", null },
            { "0.0.0.0", "Host: localhost:{port}|Origin: http://127.0.0.1:{port}", null },
            { "0.0.0.0", "Origin: http://127.0.0.3:{port}", "Origin" },
            { "0.0.0.0", "Host: evil.example.com:{port}", "Host" },
            { "0.0.0.0", "Host: [::ffff:127.0.0.2]:{port}|Origin: http://[::ffff:7f00:2]:{port}", null },
            // 0.0.0.0 written as IPv6 is every IPv4 address too.
            {
                "::ffff:0.0.0.0",
                "Host: 127.0.0.2:{port}|Origin: http://127.0.0.2:{port}|Sec-Fetch-Site: same-origin",
                null
            },
            { "::ffff:0.0.0.0", "Origin: http://127.0.0.3:{port}", "Origin" },
        };

    [Theory]
    [MemberData(nameof(SendersToEveryAddress))]
    public void On_every_address_its_own_is_the_one_the_request_came_to(
        string listening,
        string headers,
        string? foreign
    ) => Sent(IPAddress.Parse(listening), IPAddress.Parse("127.0.0.2"), headers, foreign);

    /// <summary>
    /// Here the first column is the address dialled, not the one listened on, which is always ::.
    /// </summary>
    public static TheoryData<string, string, string?> SendersToBothKinds =>
        new()
        {
            // :: takes IPv4 too, whose address is then the console's own, and either loopback address is the console.
            { "127.0.0.1", "Host: 127.0.0.1:{port}|Origin: http://127.0.0.1:{port}", null },
            { "::1", "Host: [::1]:{port}|Origin: http://[::1]:{port}|Sec-Fetch-Site: same-origin", null },
            { "::1", "Host: localhost:{port}|Origin: http://127.0.0.1:{port}", null },
            { "127.0.0.2", "Host: 127.0.0.2:{port}|Origin: http://127.0.0.2:{port}", null },
            { "127.0.0.1", "Origin: http://127.0.0.2:{port}", "Origin" },
            { "::1", "Origin: http://[::1]:{other}", "Origin" },
            { "127.0.0.1", "Host: evil.example.com:{port}", "Host" },
        };

    [Theory]
    [MemberData(nameof(SendersToBothKinds))]
    public void On_every_address_of_both_kinds_its_own_is_the_one_the_request_came_to(
        string dialled,
        string headers,
        string? foreign
    ) => Sent(IPAddress.IPv6Any, IPAddress.Parse(dialled), headers, foreign);

    /// <summary>
    /// Starts the server with the filter, sends one request with the given headers, and expects an
    /// answer if foreign is null and a 403 otherwise. It returns early, and so passes, where the
    /// machine lacks the addresses a row needs.
    /// </summary>
    private void Sent(IPAddress listening, IPAddress dialled, string headers, string? foreign)
    {
        var otherLoopback =
            Unmapped(dialled).AddressFamily == AddressFamily.InterNetwork
            && !Unmapped(dialled).Equals(IPAddress.Loopback);
        if (otherLoopback && OperatingSystem.IsMacOS())
            return; // macOS has no other loopback address unless one is added by hand.
        var v6 = AddressFamily.InterNetworkV6;
        if ((listening.AddressFamily == v6 || dialled.AddressFamily == v6) && !HasIPv6)
            return; // Nor has every machine IPv6.
        // The address and the filter must be in place before Start, and the placeholders can be
        // filled only after it, when the port is known. With port 50000, {other} becomes 50001. An
        // empty string leaves no lines, so that request has no headers at all.
        server.Address = listening;
        server.Filters += new ForeignRequestFilter(server).Admits;
        server.Start();
        var lines = headers
            .Replace("{port}", $"{server.port}")
            .Replace("{other}", $"{server.port + 1}")
            .Split('|', StringSplitOptions.RemoveEmptyEntries);

        using var wire = new Wire(dialled, server.port).Send(
            $"GET /NetTime?cmd=SyncSkipSet HTTP/1.1\r\n{string.Concat(lines.Select(line => line + "\r\n"))}\r\n"
        );

        if (foreign is null)
        {
            // Next throws if the filter refused the request. Leaving the using block completes the
            // answer, which must happen before Receive.
            using (var query = Next())
                query.Writer.Write("answered");
            Assert.Equal("answered", wire.Receive().Text);
            return;
        }
        var reply = wire.Receive();
        Assert.Equal("HTTP/1.1 403 Forbidden\r\nContent-Type: text/plain; charset=utf-8\r\n\r\n", reply.Head);
        Assert.Equal(ForeignRequestFilter.Refusal, reply.Text);
        // The 403 came from the filter, so the handler must not have seen the query.
        Assert.Empty(queries);
    }

    private static bool HasIPv6 => IsThisMachines(IPAddress.IPv6Loopback);

    private static IPAddress Unmapped(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;

    /// <summary>
    /// IPAddress.Equals also compares the family, so a mapped address does not match its IPv4 form.
    /// Pass it through Unmapped first.
    /// </summary>
    private static bool IsThisMachines(IPAddress address) =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Any(face => face.GetIPProperties().UnicastAddresses.Any(unicast => unicast.Address.Equals(address)));

    /// <summary>What the server warns of while the action runs, logged as the game logs it.</summary>
    private static List<string> Warned(Action action) => [.. Warnings(action).Select(warning => warning.Message)];

    /// <summary>Each warning with the first line of the failure logged with it, if any.</summary>
    private static List<(string Message, string? Cause)> Warnings(Action action)
    {
        // Sets up the game's own log layout first, since ServerWarning matches the finished line
        // and not just the message.
        LoggingConfig.Configure(Resources.Text("Configs/Default/log4net"), local: null);
        // The server may log from a thread of its own while the action runs, hence a concurrent
        // queue.
        var warned = new ConcurrentQueue<(string, string?)>();
        void Record(LogEntry entry)
        {
            if (ServerWarning().Match(entry.Message) is { Success: true } warning)
                warned.Enqueue(
                    (warning.Groups[1].Value, warning.Groups[2] is { Success: true } cause ? cause.Value : null)
                );
        }
        // Received is static, so it would go on calling Record after the test. The finally block
        // takes it off even when the action throws.
        EngineLog.Received += Record;
        try
        {
            action();
        }
        finally
        {
            EngineLog.Received -= Record;
        }
        return [.. warned];
    }

    /// <summary>
    /// Matches one word, WARN, and the logger's name at the very start of an entry. Group 1 is the
    /// rest of that line and group 2 the line after it. Without a second line, group 2 has no
    /// success and the cause becomes null.
    /// </summary>
    [GeneratedRegex(@"\A\S+ WARN +HttpServer: ([^\r\n]*)(?:\r?\n([^\r\n]*))?")]
    private static partial Regex ServerWarning();

    /// <summary>
    /// Waits up to Wire.Limit, so a lost request fails the test and does not hang it. The caller
    /// must dispose of the query, or its client stays unanswered.
    /// </summary>
    private HttpQuery Next() => queries.TryTake(out var query, Wire.Limit) ? query : throw new TimeoutException();
}

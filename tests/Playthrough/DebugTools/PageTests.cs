/*
 * Checks the debug console's pages over real loopback connections, apart from one test that calls
 * a page's handler directly. Most tests start a game with the console, set up some state, and
 * compare the HTML, headers or bytes that Open, OpenError or Fetch bring back. Where a page
 * depends on an outside service, the test plays that service on a loopback socket and sends the
 * request through a Wire, because it must go on stepping the game while the reply is pending.
 * StepAnd serves those waits by joining one game step to one check.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;
using Velmora.DebugTools;
using static Velmora.Playthrough.ConsoleBrowser;

namespace Velmora.Playthrough;

public sealed class PageTests
{
    [Fact]
    public void Every_listed_file_downloads_and_nothing_else_does()
    {
        using var game = new HeadlessGame().StartWithConsole();
        using var elsewhere = new TempFolder();
        // Held until the test ends, so running.lock is requested below while the folder is locked.
        using var held = DataFolderLock.TryTake(game.DataDir);
        var secret = Path.Combine(elsewhere.Path, "secret.txt");
        File.WriteAllText(secret, "secret");
        // The space, plus and ampersand each mean something in a query, so the file comes back
        // only if the listed link escapes them; the header is expected to carry a%20b%2Bc%26d.txt.
        File.WriteAllText(Path.Combine(game.SaveDir, "a b+c&d.txt"), "odd");
        // On Windows the links are not created, and their two names below are then refused simply
        // as missing files.
        if (!OperatingSystem.IsWindows())
        {
            File.CreateSymbolicLink(Path.Combine(game.DataDir, "link.txt"), secret);
            Directory.CreateSymbolicLink(Path.Combine(game.DataDir, "linked"), elsewhere.Path);
        }

        // The journal of a save in progress would be listed too.
        game.Manager.EngineOrvik!.serializer.FlushSaved();
        var links = Find(game.Open("/FileHtmlAdapter"), "href=\"(.*?)\"");
        // Single also proves that no other listed link ends in .txt, so link.txt is kept out of
        // the listing where it exists.
        var odd = game.Fetch("/FileHtmlAdapter" + Assert.Single(links, link => link.EndsWith(".txt")));

        Assert.Equal("odd", odd.Text);
        Assert.EndsWith(
            "application/binary\r\nContent-Disposition: inline; filename=\"a%20b%2Bc%26d.txt\"\r\n\r\n",
            odd.Head
        );
        // In order: an absolute path, a relative path climbing out of the folder, a linked file, a
        // file in a linked folder, a missing name, a name with a NUL, an empty name and the held
        // lock file.
        string[] refused =
        [
            secret,
            Path.GetRelativePath(game.DataDir, secret),
            "link.txt",
            "linked/secret.txt",
            "missing",
            "a\0b",
            "",
            "running.lock",
        ];
        // Bytes covers the head as well as the body, so a refusal sends nothing at all, not even a
        // status line.
        Assert.All(
            refused,
            path => Assert.Empty(game.Fetch($"/FileHtmlAdapter?path={Uri.EscapeDataString(path)}").Bytes)
        );
    }

    [Fact]
    public void A_file_name_cannot_add_a_header()
    {
        // The path decodes to a quote, a line break and a header line. In the expected value they
        // are percent-encoded again, so they stay inside the quoted file name.
        var query = new HttpQuery(new("http://host/?path=a%22%0D%0ASet-Cookie:%20x"), Stream.Null);

        new FileHtmlAdapter().OnHttpRequest(query);

        Assert.Equal("inline; filename=\"a%22%0D%0ASet-Cookie%3A%20x\"", query.headers.Get(Headers.ContentDisposition));
    }

    [Fact]
    public void The_scene_page_indents_the_tree_and_leaves_the_panel_out()
    {
        using var game = new HeadlessGame().StartWithConsole();
        World
            .AddScene("Small")
            .Add("Root")
            .Holding(
                new SceneObject("DebugView").Holding(new SceneObject("Hidden")),
                new SceneObject("<Lamp>").With(new Light())
            );

        var page = game.Open("/SceneHtmlAdapter");

        Assert.DoesNotContain("DebugView", page);
        Assert.DoesNotContain("Hidden", page);
        // One non-breaking space stands for one level below Root, and the angle brackets of the
        // name must arrive escaped.
        Assert.Matches("<td>&nbsp;&lt;Lamp&gt;</td>(<td align=\"right\">0</td>){6}<td>SceneObject, Light, </td>", page);
        // Without DebugView and Hidden there remain two scene objects, Root and the lamp, and one
        // Light: 2 + 1 = 3.
        Assert.Equal(
            ["3", "3", "2", "1"],
            Find(page, @"<td>(?:objects|components|Velmora\.Engine\.\w+)</td><td align=""right"">(\d+)")
        );
    }

    [Fact]
    public void Keys_and_tokens_are_on_no_page()
    {
        using var folder = new TempFolder();
        var remote = Path.Combine(folder.Path, "remote.json");
        // The second key contains a quote on purpose: a page that hid the text only up to the
        // quote would still show its tail, which the pattern below looks for as &quot;-2.
        File.WriteAllText(
            remote,
            """
            { "api_token": "hush-1", "motto": "in the clear",
              "info": { "test": "T", "group": "B", "data": { "Info/PlayerInfo": { "EnergyInitial": 7, "EnergyRecovery": 60, "MediationSdkKey": "hush\"-2" } } } }
            """
        );
        using var game = new HeadlessGame { Options = new() { RemoteConfig = new(remote) } }.StartWithConsole();
        // Shows that the key really reached the game; otherwise its absence from the pages would
        // prove nothing.
        Assert.Equal("hush\"-2", game.Player.AdsApi.AppKey);

        var pages = game.OpenEveryPage();

        Assert.All(pages.Values, page => Assert.DoesNotMatch("hush|&quot;-2", page));
        // Neighbouring values must remain readable, so a page that hid everything would fail too.
        Assert.Contains("<td>motto</td><td>in the clear</td>", pages["RemoteConfigApi"]);
        Assert.Contains("EnergyInitial", pages["RemoteConfigInfoAdapter"]);
    }

    [Fact]
    public void The_pages_own_commands_reach_the_game()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var player = game.Player;
        var dialog = player.Dialogs.DialogInfoSet[1];
        var later = SystemTime.Current.AddHours(1);
        // Two notifications of one type go in, due a day apart, and exactly one must be left after
        // the submit command.
        player.Notifications.Register(NotificationType.energy_max, later);
        player.Notifications.Register(NotificationType.energy_max, later.AddDays(1));

        game.Open("/Notifications?cmd=submit&id=");
        game.Open($"/Dialogs?id={dialog.id}&cmd=start");
        game.Open($"/Tutor?id={TutorStepType.MechanicPaint}&cmd=activate");

        Assert.Single(player.Notifications.notifications);
        Assert.Same(dialog, player.Dialogs.CurrentDialog);
        Assert.Equal([TutorStepType.MechanicPaint], player.Tutor.active.Select(step => step.GetId()));
        Assert.Contains("Key not found: nobody", game.OpenError("/Dialogs?id=nobody&cmd=start"));
    }

    [Fact]
    public void A_posted_text_is_answered_when_the_service_has_replied()
    {
        // Port 0 lets the system choose a free port. The service starts before the game is built
        // because only then does LocalEndpoint hold the port that Setup writes into Host.
        using var service = new TcpListener(IPAddress.Loopback, 0);
        service.Start();
        using var game = new HeadlessGame
        {
            Setup = () => Context.GetInfo<OrdersMLInfo>().Host = $"http://{service.LocalEndpoint}",
        }.StartWithConsole();
        // Left unescaped, this id would close the textarea early, and the text cut off there would
        // not parse as JSON.
        game.Player.Metrics.SetPlayerId("</textarea><b>");
        var offered = Assert.Single(
            Find(game.Open("/OrdersML"), "<textarea name=\"text\" cols=\"120\" rows=\"20\">(.*?)</textarea>")
        );
        Assert.Contains("</textarea><b>", JObject.Parse(offered).Values().Select(value => value.ToString()));

        // The request is sent without reading the reply, since the page cannot answer until this
        // same test has played the service. The text decodes to {by hand}.
        using var wire = game.Connect().Get("/OrdersML?cmd=PostText&text=%7Bby+hand%7D");
        Assert.True(SpinWait.SpinUntil(() => StepAnd(game, service.Pending), Wire.Limit));
        using (var exchange = new NetworkStream(service.AcceptSocket(), ownsSocket: true))
        {
            Assert.True(SpinWait.SpinUntil(() => StepAnd(game, () => exchange.DataAvailable), Wire.Limit));
            Assert.Equal("{by hand}", new RequestReader(exchange).Read(new("http://service"), Stream.Null).RequestBody);
            // Ten steps with nothing to read on the wire show that the page holds its answer back
            // while the game goes on.
            game.Step(10);
            Assert.Equal(0, wire.Socket.Available);
            // The reply states no length, so its body ends when the connection closes. Leaving
            // this block closes it, which is why the page is received only afterwards.
            exchange.Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n{\"a\":\"<i>\"}"));
        }

        Assert.EndsWith(
            "<h3>result</h3>\r\n<pre>{&quot;a&quot;:&quot;&lt;i&gt;&quot;}</pre>\r\n",
            wire.Receive(() => game.Step()).Text
        );
        // With the listener gone the connection fails, and the failure has to come back as an
        // error page.
        service.Stop();
        Assert.Contains("HttpRequestException", game.OpenError("/OrdersML?cmd=PostText&text=x"));
    }

    [Fact]
    public void The_game_goes_on_while_the_system_page_waits_for_the_time()
    {
        using var timeServer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var game = new HeadlessGame().StartWithConsole();
        Context.Get<WallClock>().TimeServer = $"{timeServer.Client.LocalEndPoint}";

        using var wire = game.Connect().Get("/EngineSystemApi");
        Assert.True(SpinWait.SpinUntil(() => StepAnd(game, () => timeServer.Available > 0), Wire.Limit));
        // Receive fills this in with the sender's address, which is needed to send the answer back
        // to the same socket.
        IPEndPoint? asker = null;
        timeServer.Receive(ref asker);
        timeServer.Send([1, 2, 3], asker);

        // Had the step waited for the exchange, it would have timed out instead of hearing this nonsense.
        Assert.Contains("network time: System.IO.InvalidDataException", wire.Receive(() => game.Step()).Text);
    }

    [Fact]
    public void A_model_image_is_a_png_and_a_wrong_id_is_an_error_page()
    {
        using var game = new HeadlessGame { Rendered = true }.StartWithConsole();
        var source = Assert.Single(
            Find(game.Open("/ModelApi?Model=duck&Material=rubber&cmd=Generate"), "<img src=\"(.*?)\"")
        );
        // The page holds only a relative link with both ids; the picture is made by the second
        // request, to the same path with this query.
        Assert.Equal("?previewId=duck&previewMaterial=rubber", source);

        var image = game.Fetch("/ModelApi" + source);

        Assert.Equal("HTTP/1.1 200 \r\nContent-Type: image/png\r\n\r\n", image.Head);
        using var picture = Texture.Decode(image.Body)!;
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        // Of 262144 texels, between 26214 and 235929 must be fully opaque, which rules out both an
        // empty picture and a completely filled one.
        Assert.InRange(picture.Pixels.Count(texel => texel.A == 255), 512 * 512 / 10, 512 * 512 * 9 / 10);
        Assert.Contains("Key not found: dodo", game.OpenError("/ModelApi?previewId=dodo&previewMaterial=rubber"));
        Assert.Contains("Key not found: cheese", game.OpenError("/ModelApi?previewId=duck&previewMaterial=cheese"));
    }

    [Fact]
    public void The_models_table_follows_its_filter()
    {
        using var game = new HeadlessGame().StartWithConsole();
        List<string> Listed(string command) =>
            Find(game.Open($"/ModelApi?cmd={command}"), @"<td>(pig|duck)</td><td align=""right"">");

        // The pig has collections and the duck has none, so each filter excludes the other model.
        // Only the last list has two entries, and it is sorted because the table's order is not
        // under test.
        Assert.Equal(["pig"], Listed("WithCollections"));
        Assert.Equal(["duck"], Listed("WithoutCollections"));
        Assert.Equal(["duck", "pig"], Listed("WithCollectionsAny").Order());
    }

    [Fact]
    public void A_task_manager_and_the_event_tracker_have_pages_once_they_are_registered()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var tasks = game.Player.TaskManagerSystem;
        // An hour's delay keeps the task in the Scheduled state while the page is read.
        tasks.ScheduleAfterSec(() => { }, 3600).id = "later";
        // The task manager gets an explicit path, while the tracker is added without one and
        // answers under /EventTracker.
        game.Console.router.AddHandler(tasks, path: "tasks");
        game.Console.router.AddHandler(game.Manager.Analytics!.Sinks.OfType<DSAnalytics>().Single().tracker);

        Assert.Contains("<td>later</td><td>Scheduled</td>", game.Open("/tasks"));
        Assert.Contains("<td>flushTask</td>", game.Open("/EventTracker?cmd=Flush"));
    }

    [Fact]
    public void The_clocks_show_no_time_before_their_first_reading_and_local_times_after_it()
    {
        // Bound but never answering, so the clock gets no first reading and its cells stay empty.
        using var silentServer = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var port = ((IPEndPoint)silentServer.Client.LocalEndPoint!).Port;
        using var game = new HeadlessGame
        {
            Options = new() { TimeServer = new DnsEndPoint("127.0.0.1", port) },
        }.StartWithConsole();
        game.Console.router.AddHandler(game.Player.TaskManagerNet, path: "nettasks");

        Assert.Contains("<td>Value</td><td></td>", game.Open("/NetTime"));
        Assert.Contains("<td>TimeValue</td><td></td>", game.Open("/nettasks"));

        // A fixed zone five hours ahead makes the result independent of the machine's own zone:
        // the page must show RunTime plus five hours.
        Context.Get<WallClock>().Zone = TimeZoneInfo.CreateCustomTimeZone(
            "East",
            TimeSpan.FromHours(5),
            "East",
            "East"
        );
        var tasks = game.Player.TaskManagerSystem;
        var later = tasks.ScheduleAfterSec(() => { }, 3600);
        later.id = "later";
        game.Console.router.AddHandler(tasks, path: "tasks");
        Assert.Contains($"<td>later</td><td>Scheduled</td><td>{later.RunTime.AddHours(5)}</td>", game.Open("/tasks"));
    }

    [Fact]
    public void Catalogue_operations_are_listed_with_their_outcomes()
    {
        using var game = new HeadlessGame().StartWithConsole();

        // The answer to the command itself still shows None, because the operation has only just
        // begun; two steps later both operations have an outcome.
        Assert.Contains("<td>duck</td><td>None</td>", game.Open("/CatalogApi?Resource=duck&cmd=GetDownloadSizeAsync"));
        game.Open("/CatalogApi?Resource=dodo&cmd=DownloadDependenciesAsync");
        game.Step(2);
        var page = game.Open("/CatalogApi");

        Assert.Contains("<td>duck</td><td>Succeeded</td><td align=\"right\">100</td><td>0</td>", page);
        Assert.Matches("<td>dodo</td><td>Failed</td><td align=\"right\">100</td><td>[^<]*has no asset", page);
        Assert.Contains("name=\"Resource\"></input>", page);
    }

    /// <summary>
    /// Steps the game once before looking, so a condition that depends on the game's progress can
    /// come true. SpinUntil calls this on the test's own thread, so the game is never stepped from
    /// another one.
    /// </summary>
    private static bool StepAnd(HeadlessGame game, Func<bool> condition)
    {
        game.Step();
        return condition();
    }
}

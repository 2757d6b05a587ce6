/*
 * Drives a headless game's debug console over HTTP and compares the pages it returns with the live
 * game objects behind them. A test builds its own HeadlessGame, sends requests through Open,
 * OpenError or a raw wire, and then reads the player's state or the game's warnings. With a raw
 * wire the test calls Step itself, so that the game goes on running between or during requests.
 * Two tests finish by saving a player id, restarting and reading it back, which shows that the
 * requests did not stop the game from saving. The last three check when, and on which address, the
 * console opens at all.
 */
using System.Net;
using System.Net.NetworkInformation;
using Velmora.DebugTools;
using static Velmora.Playthrough.ConsoleBrowser;

namespace Velmora.Playthrough;

public sealed class ConsoleTests
{
    [Fact]
    public void The_index_lists_three_groups_and_stands_in_for_unknown_paths()
    {
        using var game = new HeadlessGame { Tutorial = true }.StartWithConsole();

        var index = game.Open("/");

        // The first group has an empty heading, so it still yields a capture. The headings come in
        // page order, and groups[0] to groups[2] below rely on the lists following the same order.
        Assert.Equal(["", "Player adapters", "Player extensions"], Find(index, "<h2>(.*?)</h2>"));
        // The outer Find takes the inside of each list and the inner one its link targets. Both
        // patterns are lazy: a greedy one would run on to the last closing tag and merge the
        // lists.
        var groups = Find(index, "<ul>(.*?)</ul>").ConvertAll(list => Find(list, "href=\"(.*?)\""));
        // Superset asks that these ten be present and lets the page list more. The two groups
        // after it are held to an exact count and an exact sequence, so a page added there fails
        // the test.
        Assert.Superset(
            new HashSet<string>
            {
                "AdsApi",
                "CatalogApi",
                "EngineSystemApi",
                "FileHtmlAdapter",
                "HttpRouter",
                "MechanicsTest",
                "ModelApi",
                "RemoteConfigApi",
                "SceneHtmlAdapter",
                "SpriteApi",
            },
            groups[0].ToHashSet()
        );
        Assert.Equal(17, groups[1].Count);
        Assert.Equal(["NetTime", "SystemTime", "Time", "ViewManager`2"], groups[2]);
        Assert.Equal(index, game.Open("/Nowhere?cmd=Hide"));
        Assert.All(game.OpenEveryPage(), page => Assert.StartsWith($"<table><tr><td><h1>{page.Key}</h1>", page.Value));
    }

    /// <summary>
    /// SyncSkip is set once and then has to survive two resets: one whose command is in the wrong
    /// case, and one whose path leads to no object. Clear is spelled correctly but must not run
    /// either, which the unchanged section count shows.
    /// </summary>
    [Fact]
    public void Only_marked_methods_run_and_the_page_shows_their_effect()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var shelves = game.Player.Orders.Sections.Count;

        // The page is built after the command has run, so it already shows True. The extra path
        // segment and the empty path do not stop the command from reaching NetTime itself.
        Assert.Contains("<td>SyncSkip</td><td>True</td>", game.Open("/NetTime/anything?path=&cmd=SyncSkipSet"));
        game.Open("/NetTime?cmd=syncskipreset");
        game.Open("/NetTime?path=no/such/9&cmd=SyncSkipReset");
        game.Open("/Orders?cmd=Clear");

        Assert.True(game.Player.TimeNet.SyncSkip);
        Assert.Equal(shelves, game.Player.Orders.Sections.Count);
        Assert.Contains("ArgumentOutOfRangeException", game.OpenError("/Mechanics?cmd=SetStepsThreshold0"));
        Assert.Contains("Nobody has sent", game.OpenError("/Orders?path=Sections/2/Orders/0&cmd=ViewShowCompletedNpc"));
    }

    [Fact]
    public void The_buttons_of_a_row_act_on_that_row()
    {
        using var game = new HeadlessGame().StartWithConsole();
        var (player, result) = (game.Player, game.Player.MechanicsClientAdapter);
        // Puts a step into Tutor.active, because the Passivate case below needs at least one row:
        // an empty table would fail NotEmpty.
        player.Tutor.StepActivate(player.Tutor.TutorStepInfoSet.GetById(TutorStepType.MechanicPaint));
        (object Model, string Command, IEnumerable<object> Rows)[] tables =
        [
            (player.Orders, "SetCompleted", player.Orders.AllOrders),
            (player.Collections, "ShowCompletedView", player.Collections.List),
            (player.Collections, "ShowOpenedView", player.Collections.List.SelectMany(collection => collection.Items)),
            (player.Shop, "OnPurchaseSuccess", player.Shop.Articles),
            (player.Tutor, "Passivate", player.Tutor.active),
            (player.Views.ViewManager, "PlayShow", player.Views.ViewManager.list),
            (
                result,
                "Enable",
                [result.VideoPlacementReplay, result.VideoPlacementDoubleReward, result.VideoPlacementReturnEnergy]
            ),
        ];
        // Collects the hidden path that stands directly before a button with the given command.
        // Markup placed between the two inputs would leave this list empty.
        List<string> Paths(object model, string command) =>
            Find(
                game.Open($"/{model.GetType().Name}"),
                $"name=\"path\" value=\"([^\"]*)\"></input><input type=\"submit\" name=\"cmd\" value=\"{command}\""
            );

        foreach (var (model, command, rows) in tables)
        {
            var paths = Paths(model, command);
            Assert.NotEmpty(paths);
            // Compares by reference, in order and in number. A path that led to an equal but
            // different object, or to the neighbouring row, would fail.
            Assert.Equal<object?>(
                rows,
                paths.Select(path => ReflectHelper.ResolveObject(model, path)),
                ReferenceEquals
            );
        }

        Assert.All(Paths(player.Views.ViewManager, "Hide"), (path, row) => Assert.Equal($"list/{row}", path));
        // Index 1 is the second row, VideoPlacementDoubleReward, as the table above has just
        // established. The first placement must stay unavailable, which shows that the button did
        // not act on its neighbour.
        game.Open($"/MechanicsClientAdapter?path={Paths(result, "Enable")[1]}&cmd=Enable");
        Assert.Equal(
            (false, true),
            (result.VideoPlacementReplay.Available.Get(), result.VideoPlacementDoubleReward.Available.Get())
        );
    }

    [Fact]
    public void A_thousand_bad_requests_leave_the_game_drawing_and_saving()
    {
        string[] bad =
        [
            "",
            "\r\n",
            "GET /\r\n\r\n",
            "GET  / HTTP/1.1\r\n\r\n",
            "GET / HTTP/1.1",
            "GET / HTTP/1.1\r\nHost: cut short",
            "GET http://[ HTTP/1.1\r\n\r\n",
            "POST / HTTP/1.1\r\nContent-Length: -1\r\n\r\n",
            "POST / HTTP/1.1\r\nContent-Length: 2000000000\r\n\r\n",
            "POST / HTTP/1.1\r\nContent-Length: 10\r\n\r\nshort",
            $"GET /{new string('x', 20_000)} HTTP/1.1\r\n\r\n",
            $"GET / HTTP/1.1\r\n{string.Concat(Enumerable.Repeat("A: b\r\n", 500))}\r\n",
        ];
        using var game = new HeadlessGame().StartWithConsole();
        var (noise, frames) = (new Rnd(1), 0);
        game.Host.Draw = () => frames++;

        // Of every ten rounds, one sends a good request and resets the connection, one sends
        // random bytes, and eight send an entry of bad. For example, i = 22 sends bad[10], the
        // 20,000 character path. Over the thousand rounds every entry gets its turn.
        for (var i = 0; i < 1000; i++)
        {
            using var wire = game.Connect();
            if (i % 10 == 0)
            {
                // A good request, whose sender has gone by the time of the answer.
                wire.Get("/Mechanics").Reset();
            }
            else
            {
                // Bytes from 128 to 255 are never ASCII, so no method name can arise by chance.
                // The two line feeds (10) end the line, so that the server has something complete
                // to judge.
                var garbage = Enumerable.Range(0, 64).Select(_ => (byte)noise.RandomIntIncl(128, 255));
                var sent = i % 10 == 1 ? wire.Send([.. garbage, 10, 10]) : wire.Send(bad[i % bad.Length]);
                // Closing the sending side tells the server that nothing more will come. Without
                // it, a request that is cut short would leave the server waiting for the rest.
                Assert.Empty(sent.HalfClose().Receive().Bytes);
            }
            game.Step();
        }

        // One Step per round must draw one frame, whatever was sent in that round.
        Assert.Equal(1000, frames);
        game.Open("/Metrics");
        game.Player.Metrics.SetPlayerId("survivor");
        game.Step();
        game.Restart(dropped: true);
        Assert.Equal("survivor", game.Player.PlayerId);
    }

    [Fact]
    public void A_request_from_another_site_changes_nothing_and_is_only_warned_of()
    {
        using var game = new HeadlessGame().StartWithConsole();
        string[] foreign = ["Host: evil.example.com", "Origin: http://evil.example.com", "Sec-Fetch-Site: cross-site"];

        // An admitted request would turn SyncSkip on, so the False checked below proves that the
        // command did not run. The game is stepped while the reply is awaited.
        foreach (var header in foreign)
        {
            using var wire = game.Connect().Send($"GET /NetTime?cmd=SyncSkipSet HTTP/1.1\r\n{header}\r\n\r\n");
            Assert.StartsWith("HTTP/1.1 403 Forbidden\r\n", wire.Receive(() => game.Step()).Head);
        }
        game.Player.Metrics.SetPlayerId("still saving");
        game.Step();

        Assert.False(game.Player.TimeNet.SyncSkip);
        // One warning per refused request, in the order sent, naming the header that gave it away.
        Assert.Equal(
            ["Host", "Origin", "Sec-Fetch-Site"],
            game.Warnings.SelectMany(line => Find(line, "was refused: its (.*?) header"))
        );
        Assert.False(game.Manager.EngineOrvik!.ErrorHandler.ErrorEncountered);
        game.Restart(dropped: true);
        Assert.Equal("still saving", game.Player.PlayerId);
    }

    [Fact]
    public void Without_the_debug_flag_there_is_no_console_and_no_panel()
    {
        using var game = new HeadlessGame { Services = services => services }.Start();

        Assert.Null(game.Manager.Object.Find<DebugConsole>());
        Assert.DoesNotContain(Context.GetCurrent().GetBeans(), bean => bean is HttpRouter);
        // KeptScene is appended so that its root objects are searched along with those of
        // World.Scenes.
        Assert.DoesNotContain(
            World.Scenes.Append(World.KeptScene).SelectMany(scene => scene.Roots),
            root => root.Name == nameof(DebugView)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_listens_where_the_command_line_says_until_the_game_ends(bool writtenAsIPv6)
    {
        // Any address of the loopback range stands for "another one", and no other run will pick the same.
        var id = Environment.ProcessId;
        // Spreads the process id over the last three bytes. Id 70000 gives 1 + 1 = 2, then 273 cut
        // to a byte, 17, then 112: 127.2.17.112. Adding 1 keeps the result out of 127.0.x.x, where
        // the usual loopback address lies.
        var address = OperatingSystem.IsMacOS()
            ? IPAddress.Loopback
            : new([127, (byte)(1 + (id >> 16)), (byte)(id >> 8), (byte)id]);
        using var game = new HeadlessGame
        {
            Options = new() { Debug = true, ConsoleAddress = writtenAsIPv6 ? address.MapToIPv6() : address },
            Services = services => services,
        }.Start();
        // Built from the plain IPv4 address in both cases, so an address given in IPv6 form must
        // still show up as an IPv4 listener.
        var door = new IPEndPoint(address, game.Console.server.port);

        Assert.InRange(door.Port, 9876, 9879);
        Assert.Contains(door, IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners());
        Assert.DoesNotContain(game.Warnings, warning => warning.Contains("no login"));
        game.Quit();
        Assert.DoesNotContain(door, IPGlobalProperties.GetIPGlobalProperties().GetActiveTcpListeners());
    }

    [Theory]
    [InlineData("0.0.0.0", "0.0.0.0")]
    [InlineData("::", "::")]
    [InlineData("::ffff:0.0.0.0", "0.0.0.0")]
    public void On_every_address_the_game_warns_once_that_the_console_has_no_login_there(string address, string named)
    {
        // Replaces the start of the console to pass the address under test, with port 0 so that
        // the system picks a free one. Single then fails on a second warning of any kind.
        using var game = new HeadlessGame
        {
            Options = new() { Debug = true },
            Services = services =>
                services with
                {
                    StartDebugConsole = manager => DebugConsole.Start(manager, IPAddress.Parse(address), 0),
                },
        }.Start();

        var warning = Assert.Single(game.Warnings);
        Assert.Contains($"listens on {named}, where it has no login", warning);
    }
}

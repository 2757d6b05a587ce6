/*
 * Tests the exchange with the service that tunes orders, using a real socket on the local machine
 * in place of the service. CompleteAndAnswer is the centre: it completes an order, reads the HTTP
 * request this causes, sends a given reply and waits until the game has dealt with it. The tests
 * then look at the request, at the config that OrdersML holds, or at the order that takes it up. A
 * held config lasts through a restart and is used up by the order that starts with it.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Velmora.Game.Tests;

public sealed class OrderTuningTests : IDisposable
{
    /// <summary>
    /// Names a model and limits but no material, so the generator has to fill the gap.
    /// </summary>
    private const string Tuned = """
        {"Status": "success", "MechanicsConfig":
            {"OrderMechanicsType": "Assemble_Default", "Model": "owl", "StepsThresholds": [20, 30]}}
        """;

    /// <summary>
    /// Port 0 lets the system choose a free port, so test runs don't collide.
    /// </summary>
    private readonly TcpListener service = new(IPAddress.Loopback, 0);
    private readonly TestGame game;

    public OrderTuningTests()
    {
        // The listener must be started before LocalEndpoint is read, because the actual port is
        // known only then.
        service.Start();
        game = OrderBook.Start(() =>
        {
            OrderBook.SkipLetters();
            // Set inside the callback so that the address is in place again after a restart.
            Context.GetInfo<OrdersMLInfo>().Host = $"http://{service.LocalEndpoint}";
        });
    }

    /// <summary>
    /// Each entry spoils a reply in some way: syntax, the case of "success", unknown ids, numbers
    /// out of range or unfit thresholds. The last is an empty success that would drop the held
    /// config, but is one byte over the permitted size.
    /// </summary>
    private static readonly string[] UselessReplies =
    [
        "not json",
        """{"Status": "Success"}""",
        """{"Status": "success", "MechanicsConfig": {"Model": "dragon"}}""",
        """{"Status": "success", "MechanicsConfig": {"Material": "cheese"}}""",
        """{"Status": "success", "MechanicsConfig": {"AssembleFragments": 1}}""",
        """{"Status": "success", "MechanicsConfig": {"CleanMotes": -2}}""",
        """{"Status": "success", "MechanicsConfig": {"CleanMotes": 2000000000}}""",
        """{"Status": "success", "MechanicsConfig": {"TimerLimit": 1e30}}""",
        """{"Status": "success", "MechanicsConfig": {"StepsThresholds": [9]}}""",
        """{"Status": "success", "MechanicsConfig": {"OrderMechanicsType": "Clean_Timer", "StepsThresholds": [9, 3]}}""",
        """{"Status": "success"}""".PadRight(OrdersML.MaxReplyBytes + 1),
    ];

    public void Dispose() => service.Dispose();

    [Fact]
    public async Task A_completion_is_reported_and_the_answer_shapes_the_next_first_start()
    {
        var (path, body) = await CompleteAndAnswer(Tuned);
        Assert.Equal($"/action/{game.Player.PlayerId}", path);
        Assert.Null(body["Debug"]);
        Assert.Equal("duck", (string?)Assert.Single(body["LastOrders"]!).SelectToken("Order.MechanicsConfig.Model"));

        // The restart shows that the answer was saved and isn't just held in memory.
        game.Restart();
        var order = game.Order("first", 1);
        game.Enter(order);

        Assert.Equal((true, "owl"), (order.IsML, order.GetId()));
        Assert.Equal([20, 30], order.MechanicsConfig!.StepsThresholds!);
        Assert.NotNull(order.Material);
        // Taking the config up clears it, so it shapes one order only.
        Assert.Null(game.Player.OrdersML.MechanicsConfig);
    }

    [Fact]
    public async Task A_collection_order_that_starts_over_keeps_its_model_and_takes_only_the_new_limits()
    {
        // Starting and leaving the order before the answer arrives fixes its model as "pig"; "owl"
        // in the reply must not replace it.
        game.Enter(game.Order("farmyard", 0));
        game.Player.Mechanics.OnExit();
        game.Player.Mechanics.OnExitConfirm();
        await CompleteAndAnswer(Tuned);

        var order = game.Order("farmyard", 0);
        game.Enter(order);

        Assert.Equal("pig", order.GetId());
        Assert.Equal([20, 30], order.MechanicsConfig!.StepsThresholds!);
    }

    [Fact]
    public async Task A_useless_reply_leaves_what_is_held_and_an_empty_success_drops_it()
    {
        await CompleteAndAnswer(Tuned);
        var held = game.Player.OrdersML.MechanicsConfig;
        Assert.NotNull(held);

        foreach (var reply in UselessReplies)
        {
            await CompleteAndAnswer(reply);
            // The reply serves as the failure message, to show which entry of the list went wrong.
            Assert.True(held == game.Player.OrdersML.MechanicsConfig, reply);
        }

        // A success without a config is a valid answer meaning there is nothing to apply, unlike
        // the failures above.
        await CompleteAndAnswer("""{"Status": "success"}""");
        Assert.Null(game.Player.OrdersML.MechanicsConfig);
    }

    [Fact]
    public async Task Without_a_host_nothing_is_sent()
    {
        game.Player.OrdersML.OrdersMLInfo.Host = "";
        // The full address still leads to the listener, so a request sent despite the empty host
        // would show up as pending.
        game.Player.OrdersML.OrdersMLInfo.UriGetAction = $"http://{service.LocalEndpoint}/";

        Assert.Null(await game.Player.OrdersML.Query());
        Assert.False(service.Pending());
    }

    /// <summary>Completes an order, plays the service for the request that follows, and gives that request.</summary>
    private async Task<(string Path, JObject Body)> CompleteAndAnswer(string reply)
    {
        game.Order("first", 0).SetCompleted();
        // The request goes out once the rewards are through, so they have to be finished before
        // waiting for it.
        game.FinishRewards();

        // The limit turns a request that never comes into a failed test instead of a hanging one.
        using var client = await service.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(30));
        using var reader = new StreamReader(client.GetStream());
        // The request line reads method, path, version; the second word is the path.
        var path = (await reader.ReadLineAsync())!.Split(' ')[1];
        char[] body = [];
        // Headers end at an empty line. Content-Length, met on the way, sizes the buffer that the
        // body is then read into.
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
            if (header.Split(": ") is ["Content-Length", var length])
                body = new char[int.Parse(length)];
        await reader.ReadBlockAsync(body);

        // The length is counted in characters and the text sent as ASCII, one byte each, so
        // replies here must stay within ASCII.
        var response = $"HTTP/1.1 200 OK\r\nConnection: close\r\nContent-Length: {reply.Length}\r\n\r\n{reply}";
        // The game hangs up on a reply that is too long, so the write may fail.
        await Task.WhenAny(client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(response)).AsTask());
        // The game handles the reply on its own; without this wait the caller's checks could run
        // before it is applied.
        await game.Player.OrdersML.LastExchange;
        return (path, JObject.Parse(new string(body)));
    }
}

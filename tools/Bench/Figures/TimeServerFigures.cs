using System.Net;
using System.Net.Sockets;

namespace Velmora.Bench;

/// <summary>
/// The shelves at rest with the network clock on this machine's clock, and again following a time server, which has
/// the clock check the network and the machine's clock in every frame. The network is the system's own, as in play.
/// </summary>
internal static class TimeServerFigures
{
    public static void Measure(Table table)
    {
        table.MeasureEmptyFrame();
        table.AddIdleFrames("shelves, on this machine's clock", AtRestOnTheShelves(timeServer: null));

        var server = new SntpServer(patience: TimeSpan.FromSeconds(30));
        var answering = Task.Run(() => AnswerAll(server));
        try
        {
            table.AddIdleFrames("shelves, with a time server", AtRestOnTheShelves(server.LocalEndPoint));
        }
        finally
        {
            server.Dispose();
            answering.GetAwaiter().GetResult();
        }
    }

    private static FrameCost[] AtRestOnTheShelves(IPEndPoint? timeServer)
    {
        using var game = new HeadlessGame
        {
            Rendered = true,
            Options = new()
            {
                TimeServer = timeServer is null ? null : new DnsEndPoint($"{timeServer.Address}", timeServer.Port),
            },
        }.Start();
        // The harness says that the network is up; here the device asks as it does in play.
        Device.Current.IsOnline = new Device().IsOnline;
        var clock = game.Player.TimeNet;
        game.RunUntil(() => clock.IsCurrent || clock.SyncError is not null);
        if (clock.SyncError is { } error)
            throw new InvalidOperationException("The time server on this machine did not give the time.", error);

        game.Player.Orders.GenerateNext10Orders();
        game.ShowShelf(game.Player.Orders.Sections[0]);
        return new FrameMeter(game).AtRest();
    }

    /// <summary>Answers every request until the server is closed, with a time that is all the same to the frames.</summary>
    private static void AnswerAll(SntpServer server)
    {
        var instant = new DateTime(2027, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        try
        {
            while (true)
                server.Answer(server.Receive(), instant);
        }
        catch (Exception ended) when (ended is ObjectDisposedException or SocketException) { }
    }
}

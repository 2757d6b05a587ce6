/*
 * Runs a headless game against a loopback server and checks that its state can be exported and
 * then imported by the id the server gave. Both tests start an exchange on the game's error
 * handler, let Serve answer the request, and restart the game before they compare the player's id.
 * The server's memory is the stored field: a POST fills it, and other requests are answered from
 * it.
 */
using System.IO.Compression;

namespace Velmora.Playthrough;

/// <summary>The running game's state on its way to the report service and back.</summary>
public sealed class StateTransferTests : IDisposable
{
    private readonly LoopbackServer server = new();
    private readonly HeadlessGame game = new();
    private byte[] stored = [];

    public StateTransferTests()
    {
        game.Options = new() { ReportUrl = new(server.Address) };
        game.Start();
    }

    private ErrorHandler Reports => game.Manager.EngineOrvik!.ErrorHandler;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void An_exported_state_comes_back_by_its_id()
    {
        var exportedId = game.Player.PlayerId;
        var export = Reports.ExportState();
        Assert.Equal("/post", Serve(export));
        // With a new id in place, the last assertion passes only if the import really brought the
        // old one back.
        game.Player.Metrics.SetPlayerId("someone else");
        game.Step();

        var import = Reports.ImportState(game.Await(export));
        Assert.Equal("/report-1", Serve(import));
        game.Restart(dropped: true);

        Assert.Equal(exportedId, game.Player.PlayerId);
    }

    [Fact]
    public void A_hostile_zip_changes_nothing()
    {
        using var bytes = new MemoryStream();
        using (var zip = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            zip.CreateEntry("Metrics.json");
            // The path climbs out of the folder, behind an entry with an ordinary name, so
            // applying entries one by one would already have touched the metrics.
            zip.CreateEntry("../escaped.json");
        }
        stored = bytes.ToArray();
        var id = game.Player.PlayerId;

        var import = Reports.ImportState("report-1");
        Serve(import);
        game.Restart(dropped: true);

        Assert.True(import.IsFaulted);
        Assert.Equal(id, game.Player.PlayerId);
        Assert.False(File.Exists(Path.Combine(game.DataDir, "escaped.json")));
    }

    /// <summary>Answers one request, steps the game until it has dealt with the answer, and tells what was asked for.</summary>
    private string Serve(Task exchange)
    {
        var call = server.Accept();
        var posted = call.Request.HttpMethod == "POST";
        stored = posted ? call.Body : stored;
        call.Answer(reply: posted ? [.. "report-1"u8] : stored);

        game.Await(exchange);
        return call.Request.RawUrl!;
    }
}

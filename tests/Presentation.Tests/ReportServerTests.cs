using System.Net;
using System.Net.Sockets;

namespace Velmora.Presentation.Tests;

// Without a host: its awaits would wait for frames that nobody steps.
public class ReportServerTests
{
    [Fact]
    public async Task A_state_round_trips_through_a_server_and_an_error_page_is_no_id()
    {
        using var folder = new TempFolder();
        var files = new LocalFileSystem(folder.Path);
        using var server = StartServer(out var address);
        var remote = new ErrorHandler(address + "submit") { FileSystem = files };
        files.WriteString("Metrics.json", "old");
        files.WriteString("previews/pig.png", "picture");

        var export = remote.ExportState();
        var (post, zip) = await Answer(server, HttpStatusCode.OK, "a/b?c"u8.ToArray());
        Assert.Equal("POST /submit/post application/zip", post);

        files.DeleteAll();
        files.WriteString("Stray.json", "");
        var import = remote.ImportState(await export);
        Assert.Equal("GET /submit/a%2Fb%3Fc ", (await Answer(server, HttpStatusCode.OK, zip)).Request);
        await import;
        Assert.Equal(["Metrics.json", "previews/pig.png"], files.List().Order());

        var refused = remote.ExportState();
        await Answer(server, HttpStatusCode.InternalServerError, "Sorry"u8.ToArray());
        await Assert.ThrowsAsync<HttpRequestException>(() => refused);
        await Assert.ThrowsAsync<InvalidOperationException>(() => remote.ImportState(".."));
    }

    private static HttpListener StartServer(out string address)
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            address = $"http://{probe.LocalEndpoint}/";
        }
        var server = new HttpListener { Prefixes = { address } };
        server.Start();
        return server;
    }

    private static async Task<(string Request, byte[] Body)> Answer(
        HttpListener server,
        HttpStatusCode status,
        byte[] reply
    )
    {
        var exchange = await server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(30));
        var (request, body) = (exchange.Request, new MemoryStream());
        await request.InputStream.CopyToAsync(body);
        exchange.Response.StatusCode = (int)status;
        exchange.Response.Close(reply, willBlock: true);
        return ($"{request.HttpMethod} {request.RawUrl} {request.ContentType}", body.ToArray());
    }
}

/*
 * Tests sending the data folder to a report server and fetching it back, against a LoopbackServer
 * run by the test. ErrorHandler starts a request and returns its task, the test replies by hand
 * through Answer, and only then awaits the task. Awaiting first would wait for a reply that the
 * same method has yet to give.
 */
using System.Net;

namespace Velmora.Presentation.Tests;

// Without a host: its awaits would wait for frames that nobody steps.
public class ReportServerTests
{
    [Fact]
    public async Task A_state_round_trips_through_a_server_and_an_error_page_is_no_id()
    {
        using var folder = new TempFolder();
        var files = new LocalFileSystem(folder.Path);
        using var server = new LoopbackServer();
        var remote = new ErrorHandler(server.Address + "submit") { FileSystem = files };
        files.WriteString("Metrics.json", "old");
        files.WriteString("previews/pig.png", "picture");

        var export = remote.ExportState();
        var (post, zip) = Answer(server, HttpStatusCode.OK, "a/b?c"u8.ToArray());
        Assert.Equal("POST /submit/post application/zip", post);

        files.DeleteAll();
        // Written after the export and gone after the import, which replaces the folder's contents
        // rather than adding to them.
        files.WriteString("Stray.json", "");
        var import = remote.ImportState(await export);
        Assert.Equal("GET /submit/a%2Fb%3Fc ", Answer(server, HttpStatusCode.OK, zip).Request);
        await import;
        Assert.Equal(["Metrics.json", "previews/pig.png"], files.List().Order());

        var refused = remote.ExportState();
        Answer(server, HttpStatusCode.InternalServerError, "Sorry"u8.ToArray());
        await Assert.ThrowsAsync<HttpRequestException>(() => refused);
        // No answer is prepared here, as the id has to be refused before a request goes out.
        await Assert.ThrowsAsync<InvalidOperationException>(() => remote.ImportState(".."));
    }

    private static (string Request, byte[] Body) Answer(LoopbackServer server, HttpStatusCode status, byte[] reply)
    {
        var call = server.Accept();
        // A null content type prints as nothing, so the GET line ends with a space.
        var request = $"{call.Request.HttpMethod} {call.Request.RawUrl} {call.Request.ContentType}";
        call.Answer(status, reply);
        return (request, call.Body);
    }
}

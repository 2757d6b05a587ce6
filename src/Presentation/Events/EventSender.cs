namespace Velmora.Presentation;

/// <summary>Posts a file of events to the collector, as the value of a single record.</summary>
public sealed class EventSender : IDisposable
{
    public const string Header = "{\"records\":[{\"value\":\"";
    public const string Footer = "\"}]}";

    private const int BufferSize = 40000;
    private const string ReplyType = "application/vnd.kafka.v2+json";
    private const string BodyType = "application/vnd.kafka.json.v2+json";

    private readonly CancellationTokenSource ending = new();
    private HttpClient? client;

    public bool IsDisposed => ending.IsCancellationRequested;

    /// <summary>Answers as soon as the collector's status is known. One upload at a time.</summary>
    public async Task<HttpResponseMessage> Send(string file, EventTrackerInfo info)
    {
        LangHelper.Validate(info.SendTimeout > 0, "SendTimeout must be more than zero");
        client ??= CreateClient(info.AuthKey ?? "");

        // A client's own time-out cannot be set once it has been used.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(ending.Token);
        deadline.CancelAfter(TimeHelper.GetTimeSpanSec(info.SendTimeout));

        using var input = IoHelper.ReadFile(file);
        using var body = new ZipRemoteStream(input, Header, Footer, BufferSize);
        using var request = new HttpRequestMessage(HttpMethod.Post, info.Url)
        {
            Content = new StreamContent(body) { Headers = { ContentType = new(BodyType) } },
        };
        return await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
    }

    public void Dispose()
    {
        ending.Cancel();
        client?.Dispose();
    }

    private static HttpClient CreateClient(string authKey)
    {
        LangHelper.Validate(!authKey.Any(char.IsControl), "AuthKey has a control character");

        // Following a redirect would drop the body, and the answer to that empty request would pass for a confirmation.
        var client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
        {
            Timeout = Timeout.InfiniteTimeSpan,
            DefaultRequestHeaders = { Accept = { new(ReplyType) } },
        };
        // The key need not have the usual form, and the complaint about one that has not would quote it.
        client.DefaultRequestHeaders.TryAddWithoutValidation("Authorization", authKey);
        return client;
    }
}

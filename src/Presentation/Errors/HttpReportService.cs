namespace Velmora.Presentation;

/// <summary>A report service on the web: a zip is posted to "post" under its address, and fetched by its id.</summary>
public sealed class HttpReportService(string urlBase) : IReportService
{
    private readonly string urlBase = urlBase.EndsWith('/') ? urlBase : urlBase + '/';

    private HttpClient Client => field ??= new HttpClient { MaxResponseContentBufferSize = StateArchive.MaxBytes };

    public async Task<string> Post(byte[] zip)
    {
        using var body = new ByteArrayContent(zip) { Headers = { ContentType = new("application/zip") } };
        using var reply = await Client.PostAsync(urlBase + "post", body);
        return await reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync();
    }

    public Task<byte[]> Get(string id)
    {
        // Escaping leaves dots alone, and these would name the address itself or its parent.
        LangHelper.Validate(id is not ("" or "." or ".."), "Not a report id: {0}", id);
        return Client.GetByteArrayAsync(urlBase + Uri.EscapeDataString(id));
    }
}
